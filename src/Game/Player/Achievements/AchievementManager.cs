using System.Collections.Generic;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Player;

/// <summary>Raises the counters that achievements ask for, and evaluates the achievements against them.</summary>
public sealed partial class AchievementManager : SingletonComponent<AchievementManager>
{
    static readonly Require.Type[] BestOfAPlay =
    [
        Require.Type.同一プレイ内スキル使用回数,
        Require.Type.同一プレイ内最大コンボ数,
    ];

    /// <summary>Null while no play is stocking.</summary>
    EzRequireInfo? stockRequireInfo;

    static PlayerDataManager Player => PlayerDataManager.Instance;

    protected override void OnCreate()
    {
        if (IsSecondCopy)
            RemoveFromNode();
    }

    /// <summary>Raises one counter. With <paramref name="delay"/> the achievements see it at the next full evaluation.</summary>
    public void UpdateRequireInfoDirect(Require req, int value, bool delay)
    {
        if (Raise(req, value, delay))
            PlayerDataManager.Save();
    }

    /// <summary>Begins the stock of a play, dropping that of a play that was not cleared.</summary>
    public void StartStockRequire() => stockRequireInfo = new EzRequireInfo();

    /// <summary>Counts something that happened in the current play.</summary>
    public void StockRequire(Require req, int value)
    {
        if (req.IsIncInstant())
            (stockRequireInfo ??= new EzRequireInfo()).GetInfo(req.type).Add(value);
        else if (req.IsMaxInstant())
            Player.GetRequireInfo(req.type).RaiseTo(value);
        else
            Log.Warn($"require:{req.type}はStockRequireの対象外です");
    }

    /// <summary>Applies the stock of a cleared play. This is also when a play's best values reach their achievements.</summary>
    public void FlushStockRequire(bool delay)
    {
        if (stockRequireInfo is not { } stock)
            return;
        // One save for all the counters: each save waits for the disk.
        var isRaised = false;
        foreach (var entry in stock.reqs)
            isRaised |= Raise(new Require(entry.type), entry.current, delay);
        stockRequireInfo = null;
        if (isRaised)
            PlayerDataManager.Save();
        if (!delay)
            EvaluateBestsOfAPlay();
    }

    /// <summary>Zeroes the progress in memory. One-offs that were completed stay barred until the list is built anew.</summary>
    public void ResetAllAchievements()
    {
        foreach (var achievement in AchievementController.Instance?.achievements ?? [])
            achievement.currentValue = achievement.completeCount = 0;
    }

    static void GrantNow(Reward reward) => reward.ReceiveReward();

    /// <returns>Whether the achievements have seen the counter change, which leaves something to save.</returns>
    static bool Raise(Require req, int value, bool delay)
    {
        var counter = Player.GetRequireInfo(req.type);
        if (req.IsIncInstant() || req.IsIncType())
            counter.Add(value);
        else if (req.IsMaxInstant())
            counter.RaiseTo(value);
        else
        {
            Log.Warn($"require:{req.type}はUpdateRequireInfoDirectの対象外です");
            return false;
        }
        if (delay)
            return false;
        AchievementController.Instance?.UpdateAchievements(req, counter.current, GrantNow);
        return true;
    }

    static void EvaluateBestsOfAPlay()
    {
        var anyCompleted = false;
        foreach (var type in BestOfAPlay)
            anyCompleted |=
                AchievementController.Instance?.UpdateAchievements(
                    new Require(type),
                    Player.GetRequireInfo(type).current,
                    GrantNow
                ) == true;
        if (anyCompleted)
            PlayerDataManager.Save();
    }

    /// <summary>The counters of one play, in the order in which they were first stocked.</summary>
    public sealed class EzRequireInfo
    {
        public readonly List<RequireInfo> reqs = [];

        public RequireInfo GetInfo(Require.Type type)
        {
            var info = reqs.Find(entry => entry.type == type);
            if (info is null)
                reqs.Add(info = new RequireInfo(type));
            return info;
        }
    }
}
