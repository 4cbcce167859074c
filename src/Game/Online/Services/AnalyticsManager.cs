/*
 * Gathers figures from PlayerDataManager and writes them as named events through the shared
 * AnalyticsJournal. UpdatePlayerInfo copies the player's figures into the public fields, builds
 * the "player" and "movie" events from them and holds itself to one round per interval.
 * UpdateStageInfo and UpdateUnitInfo read their figures straight from the player's data and send
 * at every call. Without a PlayerDataManager these methods do nothing, and the outcome of a send
 * is only logged.
 */
using System.Linq;
using System.Text.Json.Nodes;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Online;

/// <summary>Sums up the player, a level or the deck as analytics events.</summary>
public sealed class AnalyticsManager : SingletonComponent<AnalyticsManager>
{
    /// <summary>Frames between two player summaries: ten minutes at 30 frames a second.</summary>
    public const int step = 18000;

    // The values of the last summary.
    public int player_hasCoin;
    public int player_lastClearLevel;
    public int player_hasAllStars;
    public int player_hasAll3Stars;
    public int player_hasUnitNum;
    /// <summary>
    /// Comes from the achievement counter for cleared daily levels, not from the movie counts.
    /// </summary>
    public int player_dailyLevelCount;
    public string player_backendId = "";
    public int movie_CountLife;
    public int movie_CountCoin;
    /// <summary>
    /// Holds the count of the dailyMovie kind, despite its name.
    /// </summary>
    public int movie_CountBalloon;
    /// <summary>
    /// A counter of its own for all watched videos, not the sum of the three above.
    /// </summary>
    public int movie_Count;

    /// <summary>
    /// Starts one interval in the past so that the first summary need not wait: at frame 1 the
    /// difference is 18001, which passes.
    /// </summary>
    int lastSendFrame = -step;
    Debug? debug;

    public void UpdatePlayerInfo()
    {
        // The difference must exceed the step: after a summary at frame 500, the next can go out
        // at frame 18501.
        if (PlayerDataManager.InstanceOrNull is not { } player || Clock.Frame - lastSendFrame <= step)
            return;
        // Must come before the sends, as both summaries are built from the fields that it fills.
        ReadSummary(player);
        var outcome = Send("player", PlayerSummary());
        Log.Info($"UpdatePlayerInfo:player:result:{outcome}");
        outcome = Send("movie", MovieSummary());
        Log.Info($"UpdatePlayerInfo:movie:result:{outcome}");
        Log.Info($"UpdatePlayerInfo:last:{lastSendFrame}:now:{Clock.Frame}");
        // Set whatever the outcomes were, so a dropped summary is not tried again until the
        // interval has passed.
        lastSendFrame = Clock.Frame;
    }

    /// <summary>
    /// Sends one event named after the level's guid. A level without clear info sends nothing.
    /// </summary>
    public void UpdateStageInfo(int levelId)
    {
        if (PlayerDataManager.InstanceOrNull?.GetClearInfoByLevelId(levelId) is not { } info)
            return;
        // The three cheat items are reported as one sum: two hammers, one wand and no refresh give
        // 3.
        var outcome = Send(
            $"l_{info.guid}",
            new()
            {
                ["highscore"] = info.highscore,
                ["giveup"] = info.giveup,
                ["deadlock"] = info.deadlock,
                ["clear"] = info.clear,
                ["clear1"] = info.clear1,
                ["clear2"] = info.clear2,
                ["clear3"] = info.clear3,
                ["useContinue"] = info.useContinue,
                ["useCheatItem"] = info.useHammer + info.useWand + info.useRefresh,
                ["addStamina"] = info.causeOfAddStaminaByMovie,
            }
        );
        Log.Info($"UpdateStageInfo:result:{outcome}");
    }

    public void UpdateUnitInfo()
    {
        if (PlayerDataManager.InstanceOrNull is not { } player)
            return;
        // One event for each equipped unit; the index serves only the log line.
        foreach (var (index, guid) in player.GetEquipUnitGuids().Index())
        {
            // Relies on each equipped guid having its unit info.
            var info = player.GetUnitInfo(guid)!;
            var outcome = Send(
                $"u_{guid}",
                new()
                {
                    ["useCount"] = info.useCount,
                    ["useSkillCount"] = info.useSkillCount,
                    ["buyByCoin"] = info.buyByCoin,
                }
            );
            Log.Info($"UpdateUnitInfo:{index}:result:{outcome}");
        }
    }

    /// <summary>
    /// Keeps a single manager: a second copy takes itself off its node.
    /// </summary>
    protected override void OnCreate()
    {
        if (IsSecondCopy)
            RemoveFromNode();
    }

    /// <summary>
    /// Looked up once, so a Debug that appears after the start is not noticed.
    /// </summary>
    protected override void OnStart() => debug = Debug.InstanceOrNull;

    protected override void OnUpdate()
    {
        // The reference is kept across frames, so it is checked for being alive before use.
        if (debug is { IsAlive: true, isDebugPrint: true })
            debug.Dputs($"anaTime:{(long)AnalyticsJournal.Elapsed.TotalMilliseconds}");
    }

    static AnalyticsOutcome Send(string name, JsonObject values) => World.Shared<AnalyticsJournal>().Send(name, values);

    /// <summary>
    /// Takes all the figures in one go, so that both events describe the same moment.
    /// </summary>
    void ReadSummary(PlayerDataManager player)
    {
        player_hasCoin = player.GetCoinNum(standalone: true);
        player_lastClearLevel = player.GetMaxClearMainLevelNumber();
        player_hasAllStars = player.GetStarTotalCount;
        player_hasAll3Stars = player.GetStar3TotalCount;
        player_hasUnitNum = player.GetHasUnitNum();
        player_backendId = player.GetPlayerId();
        player_dailyLevelCount = player.GetRequireInfo(Require.Type.デイリーレベルをクリアした回数).current;
        movie_Count = player.GetRequireInfo(Require.Type.広告動画を見た回数).current;
        movie_CountLife = player.GetMovieCount(MovieType.life);
        movie_CountCoin = player.GetMovieCount(MovieType.coin);
        movie_CountBalloon = player.GetMovieCount(MovieType.dailyMovie);
    }

    /// <summary>
    /// The keys are the names in the journal and differ from the fields, which carry a prefix.
    /// </summary>
    JsonObject PlayerSummary() =>
        new()
        {
            ["hasCoin"] = player_hasCoin,
            ["lastClearLevel"] = player_lastClearLevel,
            ["hasAllStars"] = player_hasAllStars,
            ["hasAll3Stars"] = player_hasAll3Stars,
            ["hasUnitNum"] = player_hasUnitNum,
            ["backendId"] = player_backendId,
            ["dailyLevelCount"] = player_dailyLevelCount,
        };

    JsonObject MovieSummary() =>
        new()
        {
            ["CountLife"] = movie_CountLife,
            ["CountCoin"] = movie_CountCoin,
            ["CountBalloon"] = movie_CountBalloon,
            ["Count"] = movie_Count,
        };
}
