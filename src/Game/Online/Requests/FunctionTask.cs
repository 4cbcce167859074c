using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json.Nodes;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;

namespace Hexfable.Online;

/// <summary>What a server function returned, with how its run went.</summary>
public abstract record FunctionResult : BackendResult
{
    /// <summary>Null when the function ran without error.</summary>
    public ScriptError? Error { get; set; }
    public IReadOnlyList<FunctionLog> Logs { get; set; } = [];
}

/// <summary>A task that runs a server function and parses its answer into a result of its own.</summary>
public abstract class FunctionTask<TResult>(string function, Func<RunFunctionResult, TResult> parse, int timeoutFrame)
    : RequestTask<TResult>(timeoutFrame)
    where TResult : FunctionResult, new()
{
    /// <summary>An object whose members are the argument's keys.</summary>
    protected virtual object? Argument => null;

    /// <summary>Reads the function's value when there is one; without it the result keeps its defaults.</summary>
    protected static TResult Parse(RunFunctionResult answer, Func<JsonObject, TResult> read)
    {
        Log.Info($"{answer.Value?.ToJsonString() ?? "null"}");
        var parsed = answer.Value is null ? new TResult() : read(answer.Value);
        (parsed.Error, parsed.Logs) = (answer.Error, answer.Logs);
        return parsed;
    }

    /// <summary>A text that reads as null, not as empty, when its key is missing.</summary>
    protected static string? OptionalString(JsonObject value, string key) =>
        value[key] is null ? null : value.GetString(key);

    protected override void Send() =>
        BackendLine.Current.Client.Send(
            RunFunctionRequest.Of(function, Argument),
            answer => result = parse(answer),
            StoreError
        );

    protected override void Receive(TResult answer)
    {
        if (answer.Error is { } script)
        {
            error = OnScriptError(ReadScriptError(script, answer.Logs));
            if (error is null)
                OnSuccess(answer);
        }
        else if (Refusal(answer) is { } type)
            error = new NetworkError(type);
        else
            OnSuccess(answer);
    }

    /// <summary>The error for an answer that says no; null for one that counts as a success.</summary>
    protected virtual NetworkError.ErrorType? Refusal(TResult answer) => null;

    /// <summary>Lets a task name a script error more exactly, or take it as an answer: null counts as a success.</summary>
    protected virtual NetworkError? OnScriptError(NetworkError failure) => failure;

    NetworkError ReadScriptError(ScriptError script, IReadOnlyList<FunctionLog> logs)
    {
        Log.Warn($"{GetType().Name}:Error:{Wire.Write(script)}");
        CloudFunctionError? last = null;
        foreach (var (index, line) in logs.Index())
        {
            Log.Warn($"{index}:{line.Level}:{line.Message}");
            if (line.Level == "Error")
                last = CloudFunctionError.Parse(line.Message) ?? last;
        }
        return new NetworkError(last, script);
    }
}
