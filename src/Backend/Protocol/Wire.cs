using System;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hexfable.Backend.Protocol;

/// <summary>A request that the backend answers with a <typeparamref name="TResult"/>.</summary>
public interface IRequest<TResult>
    where TResult : BackendResult;

/// <summary>The common base of everything that the backend answers.</summary>
public abstract record BackendResult;

/// <summary>One request as it travels: the operation's name, the caller's ticket and the request as JSON.</summary>
public sealed record Letter(string Operation, string? Ticket, string Body)
{
    public static Letter Of<TResult>(IRequest<TResult> request, string? ticket)
        where TResult : BackendResult => new(Wire.OperationOf(request.GetType()), ticket, Wire.Write(request));

    public override string ToString() => Operation;
}

/// <summary>One answer as it travels: the result as JSON, or an error.</summary>
public sealed record Reply(string? Body, BackendError? Error)
{
    public static Reply TooLarge => Failure(BackendErrorCode.RequestTooLarge, "The request is too large.");

    public static Reply Of(BackendResult result) => new(Wire.Write(result), null);

    public static Reply Failure(BackendErrorCode code, string message) => new(null, new BackendError(code, message));

    public override string ToString() => Error?.Report ?? "OK";
}

/// <summary>The JSON form of requests and results.</summary>
public static class Wire
{
    public const int MaxRequestBytes = 16 * 1024;

    /// <summary>Messages by the generated code; anything else, such as a function's argument, by reflection.</summary>
    static readonly IJsonTypeInfoResolver Forms = JsonTypeInfoResolver.Combine(
        WireMessages.Default,
        new DefaultJsonTypeInfoResolver()
    );

    static readonly JsonSerializerOptions Writing = new() { TypeInfoResolver = Forms };

    static readonly JsonSerializerOptions Reading = new()
    {
        TypeInfoResolver = Forms,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        NumberHandling = JsonNumberHandling.Strict,
        MaxDepth = 16,
    };

    /// <summary>An operation is named after its request type: <c>LoginRequest</c> is "Login".</summary>
    public static string OperationOf(Type requestType) => requestType.Name[..^"Request".Length];

    /// <summary>Works out the form of every request and result now, in place of at each one's first use.</summary>
    public static void Prepare()
    {
        var messages = typeof(Wire)
            .Assembly.GetExportedTypes()
            .Where(type =>
                type.IsSubclassOf(typeof(BackendResult)) || type.GetInterface(typeof(IRequest<>).Name) is not null
            );
        foreach (var options in (JsonSerializerOptions[])[Writing, Reading])
        {
            options.MakeReadOnly();
            foreach (var message in messages)
                options.GetTypeInfo(message);
        }
    }

    public static string Write(object value) => JsonSerializer.Serialize(value, value.GetType(), Writing);

    /// <exception cref="JsonException">The text is not a complete <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Reading) ?? throw new JsonException("An object was expected.");

    /// <summary>The value as JSON; an element that a caller has already made, for instance by generated code, as it is.</summary>
    public static JsonElement ToElement(object value) =>
        value as JsonElement? ?? JsonSerializer.SerializeToElement(value, Writing);
}
