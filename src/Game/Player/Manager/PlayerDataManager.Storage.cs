using System.Text.Json;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Storage;

namespace Hexfable.Player;

public sealed partial class PlayerDataManager
{
    public const string strPlayerData = "PlayerData";
    public const string strBetaOptionData = "BetaOptionData";
    public const string nowBetaOptionDataVersion = "release.2";

    /// <summary>Followed by a number from 1, the key under which a record that could not be read is kept.</summary>
    public const string UnreadableKeyPrefix = strPlayerData + ".unreadable";

    /// <summary>Saves when there is a manager.</summary>
    public static void Save() => Instance?.SaveCore();

    public void SaveCore()
    {
        playerData.clearInfosV2 = [.. clearInfoDic.Values];
        WriteTimers();
        playerData.unitInfos = [.. unitInfoList];
        playerData.itemInfosV2 = [.. itemInfoList];
        playerData.mechInfosV2 = [.. mechInfoList];
        playerData.ribbonInfos = [.. ribbonInfoList];
        playerData.achInfosV2 = [.. achInfoList];

        Preferences.SetString(strPlayerData, Json.Write(playerData));
        Preferences.SetString(strBetaOptionData, Json.Write(betaOptionData));
        Preferences.Flush();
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
            playerData.FillAbsentMembers();
            Migrate();
            Normalise();
            return;
        }
        if (text.Length > 0)
            SetAside(text);
        StartFresh();
    }

    void LoadBetaOptions()
    {
        if (Parse<BetaOptionData>(Preferences.GetString(strBetaOptionData)) is { dataVersion: nowBetaOptionDataVersion } stored)
            betaOptionData = stored;
        else
            RestoreDefault_BetaOptionData();
    }

    static T? Parse<T>(string text)
        where T : class
    {
        try
        {
            return text.Length > 0 ? Json.Read<T>(text) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Moves an unreadable record to a key of its own, where the next save can't overwrite it.</summary>
    static void SetAside(string unreadable)
    {
        var key = Enumerable.Range(1, int.MaxValue).Select(n => UnreadableKeyPrefix + n).First(k => !Preferences.HasKey(k));
        Preferences.SetString(key, unreadable);
        Preferences.Delete(strPlayerData);
        Preferences.Flush();
        Log.Report($"The saved progress could not be read. It is kept as \"{key}\", and the game starts afresh.");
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
