namespace Hexfable.Rules;

/// <summary>The verdict on a play.</summary>
public enum StatusCheckResult
{
    /// <summary>Not decided yet.</summary>
    None,

    /// <summary>Success: every goal is met.</summary>
    Sucess,

    /// <summary>Out of moves.</summary>
    Failure,

    /// <summary>Shuffle after shuffle brought no move.</summary>
    FailureCauseShuffle,
}
