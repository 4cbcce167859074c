/*
 * Builds the world that the player tests run in and tears it down again. The constructor makes the
 * masters and calls Restart, which starts a world and hands the saved text to LoadFrom; that
 * stores the text and calls Reload, which builds the player's scene from it. Tests then act on
 * Player and Mirror, move the clock with Wait, and use SaveAndReload or Reload to see what the
 * record kept. Log lines are gathered throughout, and Dispose fails the test over any fault that
 * TakeFaults has not taken.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Online;
using Hexfable.Player;
using Tamber;
using Xunit;

namespace Hexfable.Tests.Player;

/// <summary>
/// The player's managers over a tiny set of masters: three units with a deck of two, two chapters of two levels,
/// and one of everything else. The clock stands at <see cref="Noon"/> until a test moves it.
/// </summary>
public abstract class PlayerFixture : GameFixture, IDisposable
{
    /// <summary>
    /// In ticks this is 637134768000000000, the number that appears in stored records as the time
    /// of a new player.
    /// </summary>
    protected static readonly DateTime Noon = new(2020, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly List<string> faults = [];
    World? world;
    Node? scene;

    protected PlayerFixture()
    {
        // Levels 1 to 4 are sliced below into Forest (1 and 2) and Castle (3 and 4), so both
        // chapters share their level objects with the list of masters, and a change to a level
        // shows in either place.
        LevelMaster[] levels = [.. Enumerable.Range(1, 4).Select(number => NewLevel(number, Level.GroupMain))];
        Forest = new()
        {
            guid = Id(201),
            levelNumberNum = 2,
            numbers = [1, 2],
            levels = levels[..2],
        };
        Castle = new()
        {
            guid = Id(202),
            levelNumberNum = 2,
            numbers = [3, 4],
            levels = levels[2..],
        };
        var league = new ChapterMaster
        {
            guid = Id(203),
            numbers = [1],
            levels = [LeagueLevel],
        };
        Masters = new()
        {
            unitMasters = [new() { unitId = 1, guid = Id(1) }, new() { unitId = 2, guid = Id(2) }, Witch],
            itemMasters = [Hammer],
            mechMasters =
            [
                new()
                {
                    mechId = 1,
                    guid = Id(301),
                    letter = "i",
                    groupStr = "Ice",
                    group = new MechGroup("Ice"),
                },
            ],
            ribbonMasters = [new() { ribbonId = 1, guid = Id(401) }],
            levelMasters = [.. levels, LeagueLevel],
            chapterMasters = [Forest, Castle, league],
            chapterGroupDatas =
            [
                new() { chapters = [new(Forest), new(Castle)] },
                new()
                {
                    levelGroupName = LeagueLevel.levelGroup,
                    league = true,
                    chapters = [new(league)],
                },
            ],
        };
        Restart(Noon);
    }

    protected static string Stored => Preferences.GetString("PlayerData");

    protected SettableTime Time { get; } = new();
    protected List<string> Warnings { get; } = [];
    protected DataAssetLoader Masters { get; }

    /// <summary>The one unit that a new player lacks.</summary>
    protected UnitMaster Witch { get; } =
        new()
        {
            unitId = 3,
            guid = Id(3),
            NetitemId = "unit.witch",
        };
    protected ItemMaster Hammer { get; } = new() { itemId = 1, guid = Id(11) };
    protected ChapterMaster Forest { get; }
    protected ChapterMaster Castle { get; }
    protected LevelMaster LeagueLevel { get; } = NewLevel(9, "league");

    /// <summary>
    /// The assertion comes last so that a fault cannot keep the log handler and the world from
    /// being released first.
    /// </summary>
    public void Dispose()
    {
        Log.Written -= Note;
        world?.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(faults);
    }

    /// <summary>
    /// Pads the number to the last twelve digits of a guid. Masters take separate ranges, such as 1
    /// to 3 for units, 11 for the item and 201 to 203 for chapters, so that no two of them collide.
    /// </summary>
    protected static SerializableGuid Id(int number) => new($"00000000-0000-0000-0000-{number:D12}");

    /// <summary>
    /// Level 1 has Id(101) and the league's level 9 has Id(109), clear of the guids of units and
    /// items.
    /// </summary>
    protected static SerializableGuid LevelGuid(int number) => Id(100 + number);

    protected static string Ticks(DateTime time) => time.Ticks.ToString();

    protected static void Clear(int number, int stars, int score = 0) =>
        Player.SetClearInfo(LevelGuid(number), clear: true, stars, score, number, keepCNLCC: false);

    protected bool BuyWitch() => Player.GetUnit(Witch.guid, buyByCoin: true, false, false, false);

    /// <summary>Starts the program anew at that time; only the saved record carries over.</summary>
    protected void Restart(DateTime now)
    {
        // The record must be read before the old world is disposed. In the constructor there is no
        // world yet, so the run begins with an empty text.
        var record = world is null ? "" : Stored;
        world?.Dispose();
        (Time.Now, scene) = (now, null);
        world = new World(Time);
        // Taking the handler off before adding it leaves a single subscription after a restart;
        // otherwise a fault would be listed twice.
        Log.Written -= Note;
        Log.Written += Note;
        Masters.Enable();
        // The deck size of two matches the two initial units, which leaves the Witch out of a new
        // player's deck.
        var settings = new GeneralSettings { UnitFixNum = 2, InitialUnits = Masters.unitMasters[..2] };
        new Node().Add(new MasterManager { generalSettings = settings }).Node.Spawn();
        LoadFrom(record);
    }

    protected void LoadFrom(PlayerData record) => LoadFrom(Json.Write(record));

    protected void LoadFrom(string record)
    {
        Preferences.SetString("PlayerData", record);
        Reload();
    }

    protected void SaveAndReload()
    {
        PlayerDataManager.Save();
        Reload();
    }

    /// <summary>Loads the scene again within the run.</summary>
    protected void Reload()
    {
        scene?.Destroy();
        // A frame passes between destroying the old scene and building the next, and another after
        // the spawn, while the clock stands still.
        Wait(seconds: 0);
        scene = PlayerTemplates.Manager.Build();
        scene.Add<LevelDesignManager>();
        scene.Add<AchievementDisplay>();
        scene.Add<AchievementController>();
        scene.Spawn();
        Wait(seconds: 0);
    }

    /// <summary>
    /// Moves the clock by the seconds given but steps the world by a single frame, so an hour's
    /// wait costs no more than a moment's.
    /// </summary>
    protected void Wait(int seconds)
    {
        Time.Now = Time.Now.AddSeconds(seconds);
        world!.Step(1 / 60f);
    }

    /// <summary>The faults so far, which then no longer fail the test.</summary>
    protected string[] TakeFaults()
    {
        // The copy is made before the list is cleared, since clearing it would otherwise empty the
        // result too.
        string[] taken = [.. faults];
        faults.Clear();
        return taken;
    }

    static LevelMaster NewLevel(int number, string group) =>
        new()
        {
            levelId = 8000 + number,
            guid = LevelGuid(number),
            dir = "0001",
            levelName = $"level{number}",
            levelGroup = group,
            release = true,
        };

    void Note(LogLevel level, string line)
    {
        if (level == LogLevel.Fault)
            faults.Add(line);
        else if (level == LogLevel.Warning)
            Warnings.Add(line);
    }

    /// <summary>A calendar that may also be set back.</summary>
    protected sealed class SettableTime : TimeProvider
    {
        public DateTime Now { get; set; }

        /// <summary>
        /// Built from ticks with a zero offset, so the time is taken as UTC whatever kind the
        /// DateTime has.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);
    }
}
