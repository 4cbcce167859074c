using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Play;
using Hexfable.Shell;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Playtest;

// The main road, step by step: title, map, preview, stage, result, and the map again.
public sealed partial class GameHarness
{
    /// <summary>The controller's state; null before the puzzle scene is up.</summary>
    public GameState? State => PuzzleMain.Instance?.State;

    /// <summary>The board of the stage that is being played.</summary>
    public BoardFixture Board => field ??= new SceneBoard(this);

    /// <summary>The result screen of a clear is showing.</summary>
    public bool HasWon => FrontCanvas.Instance?.IsMode(FrontCanvas.Mode.Success) ?? false;

    /// <summary>A game that has passed the title and has the map in the player's hands.</summary>
    /// <param name="options">By default, a player who has accepted the terms and done nothing else.</param>
    public static GameHarness AtMap(HarnessOptions? options = null) =>
        Launch(options ?? PreparedPlayer.Returning).OrDispose(game => game.PassTitle().ReachMap());

    /// <summary>A game that waits for the first move of a main stage, with all before it cleared.</summary>
    public static GameHarness Playing(int stageNumber, PreparedPlayer? player = null) =>
        AtMap((player ?? PreparedPlayer.Returning).ClearedUpTo(stageNumber - 1))
            .OrDispose(game => game.JumpInto(MainLevelId(stageNumber)));

    /// <summary>A game that waits for the first move on a board of the test's own, which has taken the place of stage 1.</summary>
    public static GameHarness Playing(BoardSetup setup) =>
        AtMap(setup.Options with { Prepare = setup.Options.Prepare ?? (_ => PreparedPlayer.Returning.Store()) })
            .OrDispose(game => game.ReplaceStage(1, setup).JumpInto(MainLevelId(1), setup));

    public static int MainLevelId(int stageNumber) =>
        LevelDesignManager.Instance.GetLevelNumber2LevelIdInGroup(stageNumber, Level.GroupMain);

    /// <summary>Puts a board in the place of a main stage that has not been previewed yet, until the next launch.</summary>
    public GameHarness ReplaceStage(int stageNumber, BoardSetup setup) => ReplaceLevel(MainLevelId(stageNumber), setup);

    public GameHarness ReplaceLevel(int levelId, BoardSetup setup)
    {
        setup.WriteInto(LevelDesignManager.Instance.GetLevelData(levelId)!);
        setup.SetRules();
        return this;
    }

    /// <summary>
    /// Runs until the map is in the player's hands, answering the windows that come first. A preview that opens by
    /// itself is left open.
    /// </summary>
    public GameHarness ReachMap() =>
        Until(
            () =>
            {
                if (State is GameState.CommonGetWindowWait or GameState.GettingWindowWait && WindowAnswer is { } answer)
                    ClickAt(Reach.Of(answer.Node).Point).Wait(Theme.PopSeconds);
                // An unlocked character opens the collection, and whatever else waits comes after that.
                if (TopWindow is { } window && window.Node.Get<CharacterSelectWindow>() is { } collection)
                    Click(window.CloseButton!).Until(() => !collection.ModalWindow.ActiveSelf).Step();
                return State is GameState.ChapterMapUIMove
                    && LoadScreen.CheckLoadFinished()
                    && ChapterMapUICanvas.Instance
                        is { GetChapterMapUIResult: null, TrgChildCloseToInspectAchievement: false };
            },
            what: "the map"
        );

    /// <summary>Taps a stage of the map, and waits for its preview.</summary>
    public GameHarness OpenStage(int stageNumber) =>
        Click<SelectStageButton>(stage =>
                stage.levelNumber != stageNumber ? null
                : stage.clearButton is { Node.IsActive: true } ? stage.clearButton
                : stage.unclearButton
            )
            .Until(() => TopWindow?.Node.Get<StagePreviewWindow>() is not null, seconds: 2, "the preview")
            .ReachMap();

    /// <summary>Presses the preview's play button, and waits for the first move.</summary>
    public GameHarness StartStage() => Click<StagePreviewWindow>(preview => preview.decide).EnterStage();

    /// <summary>Goes from the map into any level, open or not, without its preview.</summary>
    /// <param name="levelId">The level.</param>
    /// <param name="setup">Deals its own deck in place of the player's.</param>
    public GameHarness JumpInto(int levelId, BoardSetup? setup = null)
    {
        GameEnv.Instance.SetLevelId(levelId);
        ChapterMapUICanvas.Instance!.SetResult(ChapterMapUICanvas.ChapterMapUIResult.GoStage);
        Until(() => State is GameState.CreateField, seconds: 1);
        setup?.Deal(levelId);
        return EnterStage();
    }

    /// <summary>Lets someone play until the result or the offer to continue is up: the bot, unless another is given.</summary>
    public GameHarness PlayOut(IPlayer? player = null)
    {
        const int MostGestures = 1000;
        player ??= new Bot(Options.Seed);
        for (var gestures = 0; State is GameState.GameMove; gestures++)
        {
            if (gestures == MostGestures)
                throw Failure($"The play does not end.\n{Board}");
            // A board that was left without a move when the moves ran out shuffles at the next touch.
            if (Board.PlayableBlocks.Length == 0)
                Board.Tap(Board.Stage.BLOCKS.First(block => !block.IsAttachUnit).addr);
            else
                player.Act(Board);
            Board.Settle();
        }
        return this;
    }

    /// <summary>Leaves the result screen for the map.</summary>
    public GameHarness ResultToMap() => LeaveResult(result => result.home);

    /// <summary>Leaves the result screen for the next stage's preview, or for the map when there is none.</summary>
    public GameHarness ResultToNext() => LeaveResult(result => result.ok);

    /// <summary>Turns the offer to continue down, and waits for the map with the stage's preview on it.</summary>
    public GameHarness GiveUp() => Click<GiveUpWindow>(window => window.retire).ReachMap();

    GameHarness LeaveResult(Func<ResultCanvas, Button> button) =>
        Until(() => World.Find<ResultCanvas>() is { interactable: true }, what: "the result's buttons")
            .Wait(Theme.PopSeconds) // At a low frame rate a button that is still popping in slips from under the click.
            .Click(button)
            .ReachMap();

    GameHarness EnterStage()
    {
        Until(() => State is GameState.GameStart or GameState.BlockMove or GameState.EditMove, what: "the stage");
        if (State is not GameState.EditMove)
            Board.Settle();
        return this;
    }

    GameHarness OrDispose(Action<GameHarness> steps)
    {
        try
        {
            steps(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }
}
