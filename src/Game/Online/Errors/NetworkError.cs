using Hexfable.Backend.Protocol;

namespace Hexfable.Online;

public delegate void NetworkErrorCallback(NetworkError error);

/// <summary>A filter: true swallows the error, so that neither the dialog nor the handler hears of it.</summary>
public delegate bool IgnoreNetworkErrorCallback(NetworkError error);

/// <summary>Why an online operation failed.</summary>
public sealed class NetworkError(NetworkError.ErrorType type)
{
    public enum ErrorType
    {
        Ignore = 0,
        NetworkDisconnected = 1,
        Timeout = 2,
        FriendLimit = 3,
        CantSendLevelClear = 4,
        MaintenanceNow = 5,
        NewVersion = 6,
        NewRanking = 7,
        CoinLimit = 8,
        ServiceUnavailable = 9,

        /// <summary>No player has the friend code that was typed.</summary>
        WizardNotFound = 10,
        LeaderboardVersionNotAvailable = 11,
        ByBackend = 12,
        Unknown = 13,
        NotLogin = 14,
    }

    public readonly ErrorType type = type;

    /// <summary>The backend's own record, when it was the backend that refused.</summary>
    public readonly BackendError? BackendError;

    public readonly string? message;

    public NetworkError(BackendError? error)
        : this(TypeOf(error?.Code)) => BackendError = error;

    /// <summary>The failure of a server function, from the last error entry of its log, if any.</summary>
    public NetworkError(CloudFunctionError? entry, ScriptError script)
        : this(entry?.apiErrorInfo?.apiError is null ? ErrorType.Unknown : ErrorType.ByBackend)
    {
        if (entry?.apiErrorInfo?.apiError is { } refusal)
            BackendError = new BackendError((BackendErrorCode)refusal.errorCode, refusal.errorMessage);
        else
            message = script.StackTrace;
    }

    public string? ErrorMessage => type == ErrorType.ByBackend ? BackendError?.Message : message;

    public string GenerateErrorReport() => (type == ErrorType.ByBackend ? BackendError?.Report : null) ?? ToString();

    public override string ToString() => $"<{type},{BackendError?.Code},{ErrorMessage}>";

    static ErrorType TypeOf(BackendErrorCode? code) =>
        code switch
        {
            BackendErrorCode.ServiceUnavailable => ErrorType.ServiceUnavailable,
            BackendErrorCode.LeaderboardVersionNotAvailable => ErrorType.LeaderboardVersionNotAvailable,
            _ => ErrorType.ByBackend,
        };
}

public static class NetworkErrorExtensions
{
    public static NetworkError ToNetworkError(this BackendError? error) => new(error);
}
