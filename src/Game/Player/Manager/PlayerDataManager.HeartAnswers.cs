using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Storage;

namespace Hexfable.Player;

// The mirror of the server starts empty in every run, and the server lists a request that the player has answered as it
// lists any other. So the answers are kept here too, for as long as their requests could still be listed.
public sealed partial class PlayerDataManager
{
    const string strHeartRequestsAnswered = "HeartRequestsAnswered";

    /// <summary>Notes and saves that the player has answered the request that this player made at that time.</summary>
    public void NoteHeartRequestAnswered(string requesterId, DateTime requestTime)
    {
        var noted = HeartRequestsAnsweredHere() ?? new HeartRequestsAnswered { account = GetPlayerId() };
        long oldest = (GetNowSafety() - RequestHeartLimit).Ticks;
        noted.answers =
        [
            .. noted.answers.Where(answer => answer.requester != requesterId && answer.requestTicks >= oldest),
            new AnsweredRequest { requester = requesterId, requestTicks = requestTime.Ticks },
        ];
        Preferences.SetString(strHeartRequestsAnswered, Json.Write(noted, StoredRecords.Default));
        Preferences.Save();
    }

    /// <summary>The time of the latest request of this player that the player has answered, if any.</summary>
    public DateTime? GetHeartRequestAnswered(string requesterId) =>
        HeartRequestsAnsweredHere()?.answers.FirstOrDefault(answer => answer.requester == requesterId) is { } answer
            ? new DateTime(Math.Clamp(answer.requestTicks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc)
            : null;

    static TimeSpan RequestHeartLimit =>
        TimeSpan.FromSeconds(MasterManager.Instance.generalSettings.RequestHeartLimitSeconds);

    HeartRequestsAnswered? HeartRequestsAnsweredHere() =>
        Parse<HeartRequestsAnswered>(Preferences.GetString(strHeartRequestsAnswered)) is { } noted
        && noted.account == GetPlayerId()
            ? noted
            : null;
}
