/*
 * Keeps one ClearInfo per level in clearInfoDic and derives from each play's end the level's
 * counters, the streak of first clears and the last-clear fields in playerData. Both recording
 * methods fetch the level's record through GetClearInfo and book clears by star through
 * CountClearOf; RaiseClearInfo only corrects a clear that SetClearInfo has already booked. Callers
 * that hold an integer level id are first mapped to a guid by LevelDesignManager.
 */
using System;
using Hexfable.Data;
using Tamber;

namespace Hexfable.Player;

public sealed partial class PlayerDataManager
{
    /// <summary>The level's results; a level without any gets an empty record.</summary>
    public ClearInfo GetClearInfo(SerializableGuid guid)
    {
        // A miss stores the new record as well as returning it, so merely asking about a level
        // adds an entry. The caller gets the live object, and whatever it changes there is changed
        // in the dictionary.
        if (!clearInfoDic.TryGetValue(guid, out var info))
            clearInfoDic[guid] = info = new ClearInfo(guid);
        return info;
    }

    public ClearInfo GetClearInfoByLevelId(int levelId) => GetClearInfo(LevelGuid(levelId));

    /// <summary>Records how a play ended. <paramref name="keepCNLCC"/> leaves the streak of new clears alone.</summary>
    public void SetClearInfo(
        SerializableGuid guid,
        bool clear,
        int star,
        int score,
        int mainLevelNumber,
        bool keepCNLCC
    )
    {
        var info = GetClearInfo(guid);
        // This has to come before info.clear is raised, because a first clear is recognised by a
        // count of 0. A failed play or a repeated clear passes false and sets the streak back to
        // 0, unless keepCNLCC is set.
        UpdateContinuousNewLevelClearCount(inc: clear && info.clear == 0, keepCNLCC);
        // Stars and high score are bests, so a weaker play never lowers them, and they are taken
        // from failed plays too. Everything below the check on clear is for won plays only.
        info.starLevel = Math.Max(info.starLevel, star);
        info.highscore = Math.Max(info.highscore, score);
        if (!clear)
            return;

        info.clear++;
        CountClearOf(info, star, 1);
        playerData.lastClearLevel = guid;
        // Replaying an earlier level leaves this maximum as it is, whereas lastClearLevel follows
        // every clear.
        playerData.maxClearMainLevelNumber = Math.Max(playerData.maxClearMainLevelNumber, mainLevelNumber);
        playerData.lastClearIsLeague = false;
    }

    /// <summary>
    /// Raises a clear that was recorded with <paramref name="recorded"/> stars to the play's end, as if it had been
    /// recorded then.
    /// </summary>
    public void RaiseClearInfo(SerializableGuid guid, int recorded, int star, int score)
    {
        var info = GetClearInfo(guid);
        info.highscore = Math.Max(info.highscore, score);
        // The high score is raised even when the stars are no better. Past this check one clear
        // moves between star counters: recorded 1 and star 3 give clear1 - 1 and clear3 + 1, while
        // info.clear stays, since it is still the same clear.
        if (star <= recorded)
            return;
        info.starLevel = Math.Max(info.starLevel, star);
        CountClearOf(info, recorded, -1);
        CountClearOf(info, star, 1);
    }

    /// <summary>Extends or ends the streak of first clears, unless it is to be kept.</summary>
    public void UpdateContinuousNewLevelClearCount(bool inc, bool keepCNLCC)
    {
        if (!keepCNLCC)
            playerData.continuousNewLevelClearCount = inc ? playerData.continuousNewLevelClearCount + 1 : 0;
    }

    public void AddClearInfoParam(
        int levelId,
        bool giveup = false,
        bool deadlock = false,
        bool useContinue = false,
        string? useItem = null,
        bool causeOfBuyInfinityStamina = false,
        bool causeOfBuyStamina = false,
        bool causeOfAddStaminaByMovie = false
    ) =>
        AddClearInfoParam(
            LevelGuid(levelId),
            giveup,
            deadlock,
            useContinue,
            useItem,
            causeOfBuyInfinityStamina,
            causeOfBuyStamina,
            causeOfAddStaminaByMovie
        );

    /// <summary>Counts what happened on a level. <paramref name="useItem"/> is the class name of an item's skill.</summary>
    public void AddClearInfoParam(
        SerializableGuid guid,
        bool giveup = false,
        bool deadlock = false,
        bool useContinue = false,
        string? useItem = null,
        bool causeOfBuyInfinityStamina = false,
        bool causeOfBuyStamina = false,
        bool causeOfAddStaminaByMovie = false
    )
    {
        var info = GetClearInfo(guid);
        Count(ref info.giveup, giveup);
        Count(ref info.deadlock, deadlock);
        Count(ref info.useContinue, useContinue);
        // The names are compared exactly, so null or another skill's name raises none of the three
        // item counters.
        Count(ref info.useHammer, useItem == "ItemHammer");
        Count(ref info.useWand, useItem == "ItemWand");
        Count(ref info.useRefresh, useItem == "ItemShuffle");
        Count(ref info.causeOfBuyInfinityStamina, causeOfBuyInfinityStamina);
        Count(ref info.causeOfBuyStamina, causeOfBuyStamina);
        Count(ref info.causeOfAddStaminaByMovie, causeOfAddStaminaByMovie);
    }

    /// <summary>True when the level was locked until now.</summary>
    public bool UnlockLevel(SerializableGuid guid)
    {
        var info = GetClearInfo(guid);
        if (info.selectable)
            return false;
        info.selectable = true;
        playerData.lastUnlockLevel = guid;
        return true;
    }

    /// <summary>
    /// SetClearInfo resets this flag on each clear, so for a league clear this must be called after
    /// it.
    /// </summary>
    public void SetLastClearIsLeague() => playerData.lastClearIsLeague = true;

    public bool IsLastClearLeague() => playerData.lastClearIsLeague;

    public SerializableGuid GetLastClearLevel() => playerData.lastClearLevel;

    public SerializableGuid GetLastUnlockLevel() => playerData.lastUnlockLevel;

    public int GetMaxClearMainLevelNumber() => playerData.maxClearMainLevelNumber;

    public int GetContinuousNewLevelClearCount() => playerData.continuousNewLevelClearCount;

    static SerializableGuid LevelGuid(int levelId) => LevelDesignManager.Instance.GetLevelGuid(levelId);

    /// <summary>
    /// The counter is passed by reference so that the record's own field is raised and not a copy.
    /// </summary>
    static void Count(ref int counter, bool happened) => counter += happened ? 1 : 0;

    /// <summary>Counts <paramref name="by"/> clears more with these stars.</summary>
    static void CountClearOf(ClearInfo info, int star, int by)
    {
        // A star value outside 0 to 3 changes no counter here.
        switch (star)
        {
            case 0:
                info.clear0 += by;
                break;
            case 1:
                info.clear1 += by;
                break;
            case 2:
                info.clear2 += by;
                break;
            case 3:
                info.clear3 += by;
                break;
        }
    }
}
