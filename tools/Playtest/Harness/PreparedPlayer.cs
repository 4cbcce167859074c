using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Online;
using Hexfable.Player;
using static Hexfable.Player.Inventory;

namespace Hexfable.Playtest;

/// <summary>
/// A recipe for a saved record, so that a game can begin in the middle:
/// <c>PreparedPlayer.Returning.ClearedUpTo(12).WithHearts(0)</c>. The backend knows nothing of this progress.
/// </summary>
public sealed class PreparedPlayer
{
    readonly Action<PlayerData>? prepare;

    PreparedPlayer(Action<PlayerData>? prepare) => this.prepare = prepare;

    /// <summary>Reads English, has accepted the terms, has read the news and has done nothing else.</summary>
    public static PreparedPlayer Returning { get; } =
        new(record =>
        {
            record.dataVersion = PlayerDataManager.nowDataVersion;
            record.acceptVersion = PlayerDataManager.nowAcceptVersion;
            record.readNewsUpdateDate = ShippedNewsDate();
            record.userLang = SystemLanguage.English;
            record.SetDefaultSoundParameter();
            record.SetDefaultNotificationParameter();
        });

    static DataAssetLoader Masters => GameContent.Current.Loader;

    /// <summary>Lets a recipe stand for the options of a game: <c>GameHarness.Launch(PreparedPlayer.Returning)</c>.</summary>
    public static implicit operator HarnessOptions(PreparedPlayer player) => new() { Prepare = _ => player.Store() };

    /// <summary>Any other change to the record.</summary>
    public PreparedPlayer With(Action<PlayerData> change) => new(prepare + change);

    public PreparedPlayer Speaking(SystemLanguage language) => With(record => record.userLang = language);

    /// <summary>In the record's own purse, not the server's.</summary>
    public PreparedPlayer WithCoins(int coins) => With(record => record.numCoin = coins);

    public PreparedPlayer WithHearts(int hearts) =>
        With(record =>
        {
            var settings = GameContent.Current.GeneralSettings;
            var secondsToFull = (settings.StaminaMax - hearts) * settings.StaminaRecoverySeconds;
            record.staminaRecoveryTimeStr = TickString.From(Clock.UtcNow.AddSeconds(secondsToFull));
            record.staminaInfinityLimitTimeStr = TickString.From(Clock.UtcNow);
        });

    /// <summary>Has cleared the main levels up to that number, and stands before the next.</summary>
    public PreparedPlayer ClearedUpTo(int levelNumber, int stars = 3) =>
        With(record =>
        {
            var reached = Masters
                .levelMasters.Where(level => level.levelGroup == Level.GroupMain)
                .InEditorOrder(level => level)
                .Take(levelNumber + 1)
                .Select(level => new ClearInfo(level.guid) { selectable = true })
                .ToArray();
            foreach (var level in reached.Take(levelNumber))
            {
                (level.clear, level.starLevel) = (1, stars);
                record.lastClearLevel = level.guid;
                record.maxClearMainLevelNumber++;
            }
            record.clearInfosV2 = reached;
            record.lastUnlockLevel = reached[^1].guid;
        });

    /// <summary>Owns these characters besides the initial ones. A name is that of the character's master file.</summary>
    public PreparedPlayer Owning(params string[] units) => WithUnits(units, UnitState.B_Have);

    /// <summary>Plays with these characters. A deck of the wrong size is reset when the record is read.</summary>
    public PreparedPlayer WithDeck(params string[] units) => WithUnits(units, UnitState.A_Equip);

    /// <summary>Saves the record in the current world: before its first scene reads it.</summary>
    public void Store()
    {
        var record = new PlayerData();
        prepare?.Invoke(record);
        Preferences.SetString(PlayerDataManager.strPlayerData, Json.Write(record));
        Preferences.Save();
    }

    PreparedPlayer WithUnits(string[] names, UnitState state) =>
        With(record =>
        {
            var named = names.Select(name => Masters.unitMasters.Single(unit => unit.Name == name));
            var chosen = named.Select(unit => new UnitInfo { guid = unit.guid, state = state });
            var initial = GameContent.Current.GeneralSettings.InitialUnits.Select(unit => new UnitInfo
            {
                guid = unit.guid,
                state = UnitState.B_Have,
            });
            record.unitInfos = [.. chosen.Concat(record.unitInfos).Concat(initial).DistinctBy(info => info.guid)];
        });

    static string ShippedNewsDate()
    {
        var settings = new RemoteSettingsStore();
        settings.Fetch();
        return settings.GetString("news_update_date");
    }
}
