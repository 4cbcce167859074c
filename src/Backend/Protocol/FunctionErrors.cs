using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexfable.Backend.Protocol;

/// <summary>
/// The JSON that a failing server function writes to its log. Every key is optional to the reader; the writer leaves
/// out those that it has nothing for.
/// </summary>
public sealed record CloudFunctionError(
    string? cloudFunctionErrorCode,
    string? stack,
    CloudFunctionApiErrorInfo? apiErrorInfo
)
{
    /// <summary>Null when the log message is something else.</summary>
    public static CloudFunctionError? Parse(string message)
    {
        try
        {
            return JsonSerializer.Deserialize<CloudFunctionError>(message);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

public sealed record CloudFunctionApiErrorInfo(
    string? api,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] JsonElement? request,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] JsonElement? result,
    CloudFunctionApiError? apiError
);

/// <param name="code">The status code of the failed call.</param>
/// <param name="errorCode">The backend's error code.</param>
public sealed record CloudFunctionApiError(
    int code = 0,
    string status = "",
    string error = "",
    int errorCode = 0,
    string errorMessage = "",
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] JsonElement? errorHash = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] JsonElement? errorDetails = null
);
