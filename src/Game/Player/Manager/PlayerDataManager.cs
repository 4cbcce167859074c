using System;
using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Player;

/// <summary>
/// The one owner of the player's progress. It reads the record each time its scene is loaded and writes it only
/// when asked, so callers <see cref="Save"/> before a reload.
/// </summary>
public sealed partial class PlayerDataManager : SingletonComponent<PlayerDataManager>
{
    PlayerData playerData = new();
    BetaOptionData betaOptionData = new();
    readonly OrderedDictionary<SerializableGuid, ClearInfo> clearInfoDic = [];
    List<UnitInfo> unitInfoList = [];
    List<ItemInfo> itemInfoList = [];
    List<MechInfo> mechInfoList = [];
    List<RibbonInfo> ribbonInfoList = [];
    List<AchievementInfo> achInfoList = [];
    DateTime nowTimeCache;
    int lastCacheNowTimeFrame = -1;

    static MasterManager Masters => MasterManager.Instance;
    static GeneralSettings Settings => Masters.generalSettings;
    static PlayerSession Session => World.Shared<PlayerSession>();
    static PlayerNetworkData? playerNetworkData => Session.playerNetworkData;
    DateTime Now => GetNowSafety();

    /// <summary>The level whose story was already told in this run, and is skipped on a replay.</summary>
    public int alreadyReadEventLevelId
    {
        get => Session.alreadyReadEventLevelId;
        set => Session.alreadyReadEventLevelId = value;
    }

    public bool IsPlayerNetworkDataInitialized => playerNetworkData is not null;

    protected override void OnCreate()
    {
        if (IsSecondCopy)
        {
            RemoveFromNode();
            return;
        }
        LoadRecord();
        LoadBetaOptions();
        AudioManager.InstanceOrNull?.ApplySavedVolumes();
        Session.playerNetworkData ??= new();
    }

    /// <summary>Forgets the server mirror and all else that is kept for the run, as a switch of identity must.</summary>
    public static void ClearSession() => Session.Clear();

    public PlayerNetworkData GetPlayerNetworkData() => Session.playerNetworkData ??= new();

    public HandoverInfo GetHandoverInfo() => playerData.handoverInfo;

    /// <summary>The UTC time, read once a frame so that all time rules of one frame agree.</summary>
    public DateTime GetNowSafety(bool force = false)
    {
        if (force || lastCacheNowTimeFrame != Clock.Frame)
        {
            nowTimeCache = Clock.UtcNow;
            lastCacheNowTimeFrame = Clock.Frame;
        }
        return nowTimeCache;
    }

    public UnitInfo? GetUnitInfo(SerializableGuid guid) => Find(unitInfoList, guid);

    public ItemInfo? GetItemInfo(SerializableGuid guid) => Find(itemInfoList, guid);

    public MechInfo? GetMechInfo(string groupStr) => Find(mechInfoList, groupStr);

    public RibbonInfo? GetRibbonInfo(SerializableGuid guid) => Find(ribbonInfoList, guid);

    public AchievementInfo? GetAchievementInfo(SerializableGuid guid) => Find(achInfoList, guid);

    public RequireInfo GetRequireInfo(Require.Type type)
    {
        ValidateRequireInfoList();
        return playerData.requireInfoListV2[(int)type];
    }

    /// <summary>Gives every requirement kind its counter.</summary>
    public void ValidateRequireInfoList()
    {
        var counters = playerData.requireInfoListV2;
        for (var i = 0; i < Require.TypeNum; i++)
        {
            if (i < counters.Count && counters[i] is not null)
                continue;
            var counter = new RequireInfo((Require.Type)i);
            if (i < counters.Count)
                counters[i] = counter;
            else
                counters.Add(counter);
            Log.Info($"ValidateRequireInfoList:{i}:new{counter.type}");
        }
    }

    static T? Find<T, TKey>(List<T> records, TKey key)
        where T : class, IMasterInfo<TKey>
    {
        foreach (var record in records)
        {
            if (!record.IsOrphan && EqualityComparer<TKey>.Default.Equals(record.Key, key))
                return record;
        }
        return null;
    }
}
