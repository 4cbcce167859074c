using System;

namespace Hexfable.Player;

/// <summary>Another player's latest request for a heart.</summary>
public sealed class HeartRequestInfo
{
    public string? DisplayName;
    public string? AvatarUrl;
    public DateTime requestTime;
    public DateTime? answerTime;

    /// <summary>An answer counts only for the requests made before it.</summary>
    public bool IsAnswered => answerTime >= requestTime;
}
