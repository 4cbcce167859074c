using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Tests.Play;

/// <summary>Boards that end quickly either way, and short names for what the tests of the main road look at.</summary>
public abstract class RoadFixture : GameFixture
{
    /// <summary>Won within a move or two.</summary>
    protected static readonly BoardSetup Easy = BoardSetup.Random with
    {
        Colors = [1, 1, 1, 0, 0, 0],
        Goals = [(NormaTarget.Block_Red, 3)],
        Moves = 4,
        Change = level => level.norma!.starScores = [1, 2, 3],
    };

    /// <summary>Lost after one move.</summary>
    protected static readonly BoardSetup Hopeless = Easy with { Goals = [(NormaTarget.Block_Red, 9999)], Moves = 1 };

    protected static PlayerDataManager Records => PlayerDataManager.Instance;
    protected static StatusManager Status => StatusManager.Instance!;
    protected static PuzzleMain Main => PuzzleMain.Instance!;
    protected static int Hearts => Records.GetStaminaNow();
    protected static int ServerCoins => Records.GetCoinNum(standalone: false);
    protected static int StageNumber => LevelDesignManager.Instance.GetLevelNumber(GameEnv.Instance.numLevelId);
    protected static bool IsPreviewOpen => World.FindAll<StagePreviewWindow>().Any(face => face.decide.Node.IsActive);

    /// <summary>Has three hearts, and coins on the server.</summary>
    protected static HarnessOptions Regular(PreparedPlayer? player = null) =>
        new()
        {
            Prepare = game =>
            {
                (player ?? PreparedPlayer.Returning).WithHearts(3).Store();
                game.OwnAccount().Run("Handover", new { coin = 2000 });
            },
        };

    /// <summary>On the map at the league, whose season has two levels, each easy: the third is the first again.</summary>
    protected static GameHarness AtTheLeague(HarnessOptions? options = null)
    {
        var regular = options ?? Regular();
        var game = GameHarness.AtMap(
            regular with
            {
                Prepare = game =>
                {
                    regular.Prepare!(game);
                    game.OwnAccount().OpenLeague();
                },
            }
        );
        var season = Records.GetLeagueMasterByNetwork()!;
        season.leagueLevelMasters = [.. season.leagueLevelMasters.Take(2)];
        foreach (var level in season.leagueLevelMasters)
            Easy.WriteInto(LevelDesignManager.Instance.GetLevelData(level.levelId)!);
        var league = DataAssetLoader.GetLeagueChapterGroupData()!.chapters[0].chapterMaster!;
        ChapterMapUICanvas.Instance!.JumpChapter(league, ChapterMapUICanvas.JumpChapterType.Start);
        return game.Step(3).ReachMap();
    }

    /// <summary>The value of one of the player's statistics in its current version, as the server counts it.</summary>
    protected static int OnTheServer(GameHarness game, string statistic) =>
        game.OwnAccount()
            .Ask(new GetPlayerStatisticsRequest())
            .Statistics.SingleOrDefault(counted => counted.Name == statistic)
            ?.Value
        ?? 0;

    protected static int StarsOnTheServer(GameHarness game) => OnTheServer(game, BackendMisc.LB_TotalGetStar);

    protected static GameHarness Playing(BoardSetup setup, PreparedPlayer? player = null) =>
        GameHarness.Playing(setup with { Options = Regular(player) });

    protected static ClearInfo RecordOf(int stageNumber) =>
        Records.GetClearInfoByLevelId(GameHarness.MainLevelId(stageNumber));

    protected static bool IsOpen(int stageNumber) =>
        ChapterMapUICanvas.Instance!.IsSelectable(GameHarness.MainLevelId(stageNumber));

    /// <summary>The controller's states from now on, each once for every time that it is entered.</summary>
    protected static List<PuzzleMain.GameState> TraceStates(GameHarness game)
    {
        List<PuzzleMain.GameState> states = [];
        game.World.On(
            FramePhase.Input,
            () =>
            {
                if (game.State is { } state && (states.Count == 0 || states[^1] != state))
                    states.Add(state);
            }
        );
        return states;
    }
}
