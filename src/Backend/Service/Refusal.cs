using System;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Service;

/// <summary>Ends a request: its transaction is rolled back and the caller gets <see cref="Reply"/>.</summary>
sealed class Refusal(Reply reply) : Exception(reply.ToString())
{
    public Refusal(BackendErrorCode code, string message)
        : this(Reply.Failure(code, message)) { }

    public Reply Reply => reply;

    public static void Unless(
        [DoesNotReturnIf(false)] bool condition,
        string message,
        BackendErrorCode code = BackendErrorCode.BadRequest
    )
    {
        if (!condition)
            throw new Refusal(code, message);
    }

    /// <summary>Reads what a caller sent. The parser's message may quote the input, so it is not passed on.</summary>
    public static T Read<T>(string json)
    {
        try
        {
            return Wire.Read<T>(json);
        }
        catch (JsonException)
        {
            throw new Refusal(BackendErrorCode.BadRequest, $"This is not a well-formed {typeof(T).Name}.");
        }
    }
}
