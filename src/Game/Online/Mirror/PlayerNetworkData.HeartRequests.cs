using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Player;

namespace Hexfable.Online;

public sealed partial class PlayerNetworkData
{
    static DateTime Now => PlayerDataManager.Instance.GetNowSafety();

    /// <summary>Notes another player's request; <paramref name="StatValue"/> is its time as the statistic holds it.</summary>
    public void AddHeartRequest(string playerId, string? dispName, string? avatar, int StatValue)
    {
        HeartRequests ??= [];
        if (playerId == PlayerId)
            return;
        if (!HeartRequests.TryGetValue(playerId, out var request))
            HeartRequests[playerId] = request = new HeartRequestInfo { DisplayName = dispName, AvatarUrl = avatar };
        request.requestTime = BackendMisc.StatisticToTime(StatValue);
        if (!request.IsAnswered && PlayerDataManager.Instance.GetHeartRequestAnswered(playerId) is { } answered)
            request.answerTime = answered;
        RefreshHasHeartRequest();
    }

    /// <summary>The players whose requests are unanswered and still fresh, in the order first heard of.</summary>
    public List<string> GetHeartRequestIDs()
    {
        if (HeartRequests is null)
            return [];
        var now = Now;
        var limit = TimeSpan.FromSeconds(MasterManager.Instance.generalSettings.RequestHeartLimitSeconds);
        return
        [
            .. HeartRequests
                .Where(entry => !entry.Value.IsAnswered && now - entry.Value.requestTime < limit)
                .Take(BackendMisc.FriendLimit)
                .Select(entry => entry.Key),
        ];
    }

    /// <summary>Counts the player's request as answered now, in this run and the next.</summary>
    public void AnswerRequest(string playerId)
    {
        if (HeartRequests?.GetValueOrDefault(playerId) is { } request)
        {
            request.answerTime = Now;
            PlayerDataManager.Instance.NoteHeartRequestAnswered(playerId, request.requestTime);
        }
        RefreshHasHeartRequest();
    }

    void RefreshHasHeartRequest() => hasHeartRequest = GetHeartRequestIDs().Count > 0;
}
