namespace Hexfable.Player;

/// <summary>The requests for hearts that the player has answered, so that a restart does not offer them again.</summary>
public sealed class HeartRequestsAnswered
{
    /// <summary>The player who answered them.</summary>
    public string account = "";

    public AnsweredRequest[] answers = [];
}

/// <summary>The latest request of one player that the player has answered.</summary>
public sealed class AnsweredRequest
{
    /// <summary>The id of the player who asked.</summary>
    public string requester = "";

    /// <summary>When the request was made, in ticks.</summary>
    public long requestTicks;
}
