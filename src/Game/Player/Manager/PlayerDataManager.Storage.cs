using System;
using System.Text.Json;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;

namespace Hexfable.Player;

public sealed partial class PlayerDataManager
{
    public const string strPlayerData = "PlayerData";
    public const string strBetaOptionData = "BetaOptionData";
    public const string nowBetaOptionDataVersion = "release.2";

    /// <summary>How many callers hold the saves back until they have finished.</summary>
    int savesHeld;

    /// <summary>Works out the stored form of the saved records now, in place of at the first load. Safe on any thread.</summary>
    public static void PrepareRecords()
    {
        Json.Prepare<PlayerData>(StoredRecords.Default);
        Json.Prepare<BetaOptionData>(StoredRecords.Default);
    }

    /// <summary>Saves when there is a manager.</summary>
    public static void Save() => InstanceOrNull?.SaveCore();

    /// <summary>
    /// Runs the action with its saves held back, then saves once. Each save writes the whole record and waits for the
    /// disk, so a round of rewards that saved for each one would stall the frame it falls in.
    /// </summary>
    public static void SaveAfter(Action action)
    {
        if (InstanceOrNull is not { } manager)
        {
            action();
            return;
        }
        manager.savesHeld++;
        try
        {
            action();
        }
        finally
        {
            manager.savesHeld--;
            manager.SaveCore();
        }
    }

    public void SaveCore()
    {
        if (savesHeld > 0)
            return;
        playerData.clearInfosV2 = [.. clearInfoDic.Values];
        WriteTimers();
        playerData.unitInfos = [.. unitInfoList];
        playerData.itemInfosV2 = [.. itemInfoList];
        playerData.mechInfosV2 = [.. mechInfoList];
        playerData.ribbonInfos = [.. ribbonInfoList];
        playerData.achInfosV2 = [.. achInfoList];

        Preferences.SetString(strPlayerData, Json.Write(playerData, StoredRecords.Default));
        Preferences.SetString(strBetaOptionData, Json.Write(betaOptionData, StoredRecords.Default));
        Preferences.Save();
    }

    public void RestoreDefault_BetaOptionData()
    {
        betaOptionData.SetDefault();
        betaOptionData.dataVersion = nowBetaOptionDataVersion;
    }

    void LoadRecord()
    {
        var text = Preferences.GetString(strPlayerData);
        if (Parse<PlayerData>(text) is { } stored)
        {
            playerData = stored;
            playerData.DropAbsentEntries();
            Migrate();
            Normalise();
            return;
        }
        if (text.Length > 0)
            SetUnreadableRecordAside();
        StartFresh();
    }

    void LoadBetaOptions()
    {
        if (
            Parse<BetaOptionData>(Preferences.GetString(strBetaOptionData)) is
            { dataVersion: nowBetaOptionDataVersion } stored
        )
            betaOptionData = stored;
        else
            RestoreDefault_BetaOptionData();
    }

    static T? Parse<T>(string text)
        where T : class
    {
        try
        {
            return text.Length > 0 ? Json.Read<T>(text, StoredRecords.Default) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void SetUnreadableRecordAside()
    {
        Preferences.SetAside(strPlayerData);
        Preferences.Save();
        Log.Fault($"\"{strPlayerData}\" could not be read. It is kept under another name, and the game starts afresh.");
    }

    void WriteTimers()
    {
        playerData.staminaRecoveryTimeStr = TickString.From(staminaRecoveryTime);
        playerData.staminaInfinityLimitTimeStr = TickString.From(staminaInfinityLimitTime);
        playerData.movieRecoveryTimeStr = TickString.From(movieRecoveryTime);
        playerData.loginBonusRecoveryTimeStr = TickString.From(loginBonusRecoveryTime);
        playerData.requestHeartRecoveryTimeStr = TickString.From(requestHeartRecoveryTime);
        playerData.dailyLevelRecoveryTimeStr = TickString.From(dailyLevelRecoveryTime);
        playerData.lastLoginTimeStr = TickString.From(lastLoginTime);
        playerData.firstLoginTimeStr = TickString.From(firstLoginTime);
    }
}
