using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexfable.Backend.Protocol;

/// <summary>Runs a server function by name.</summary>
/// <param name="RecordEvent">Whether the server notes the call in its event log.</param>
public sealed record RunFunctionRequest(string Name, JsonElement? Argument = null, bool RecordEvent = false)
    : IRequest<RunFunctionResult>
{
    public static RunFunctionRequest Of(string name, object? argument = null) =>
        new(name, argument is null ? null : Wire.ToElement(argument), RecordEvent: true);

    public override string ToString() => $"Run {Name}";
}

/// <summary>What a function returned, or why it failed. A failed function changed nothing.</summary>
public sealed record RunFunctionResult(JsonObject? Value, ScriptError? Error, IReadOnlyList<FunctionLog> Logs)
    : BackendResult;

public sealed record ScriptError(string Name, string Message, string StackTrace);

public sealed record FunctionLog(string Level, string Message, JsonNode? Data = null);
