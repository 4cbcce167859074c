/*
 * Takes pictures of a stage from preview to rewards, of a lost stage and a shuffled board, and of
 * any single level asked for by name or number. Boards made for the purpose stand in for the
 * shipped ones where an outcome has to come quickly and surely. WatchStageStart and TapUntil wait
 * for passing moments, so that a picture is taken while the banner or the clear message is still
 * up.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Play;
using Hexfable.Shell;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Playtest;

// A stage from its preview to its rewards, and the ways to lose one.
public sealed partial class Tour
{
    /// <summary>Won within a move or two.</summary>
    static readonly BoardSetup Easy = BoardSetup.Random with
    {
        Colors = [1, 1, 1, 0, 0, 0],
        Goals = [(NormaTarget.Block_Red, 3)],
        Moves = 12,
        Change = level => level.norma!.starScores = [1, 2, 3],
    };

    void Play()
    {
        // Clearing stops one short, at 18, so that 19 is the next stage and its lesson still lies
        // ahead.
        const int Stage = 19;
        AtMap(PreparedPlayer.Returning.ClearedUpTo(Stage - 1)).OpenStage(Stage);
        Look("preview");
        game.Click<StagePreviewWindow>(preview => preview.decide);
        WatchStageStart("banner");
        ReadLesson("lesson");
        game.Board.Settle();
        game.Click(SceneBoard.SkillSwitch);
        Look("hint");
        game.Wait(3);
        // The skill can't be armed with an empty gauge, and earning the charge would take many
        // moves, so it is filled directly.
        HUDSkillGaugeView.Instance!.FillupSkillGauge(100);
        game.Board.Settle().SwitchSkill(on: true);
        Look("skill-armed");
        // The skill is disarmed before the hammer is armed, so that the next picture shows the
        // item alone.
        game.Board.SwitchSkill(on: false);
        game.Click(SceneBoard.ButtonOf("ItemHammer")!.btn_enable);
        Look("item-armed");
        // The second tap on the hammer puts it away again before the pause menu opens.
        game.Click(SceneBoard.ButtonOf("ItemHammer")!.btn_enable).Click("icon_pause");
        Look("pause");
        Visit("characters", "options.Characters");

        // A fresh start on stage 7 with the easy board, since stage 19 was left in its pause menu.
        AtMap(PreparedPlayer.Returning.ClearedUpTo(6)).ReplaceStage(7, Easy).OpenStage(7).StartStage();
        TapUntil(() => QuendraCanvas.Instance is not null).Wait(1);
        Catch("clear");
        game.Wait(1.2f);
        Catch("bonus");
        game.Board.Settle();
        game.Wait(3);
        Look("result");
        game.Click<ResultCanvas>(result => result.home)
            .Until(() => GameHarness.TopWindow?.Node.Get<StarGetWindow>() is not null)
            .Wait(1);
        Catch("stars");
        game.Until(() => GameHarness.TopWindow?.Node.Get<GettingWindow>() is not null, seconds: 10);
        Look("reward");
    }

    void Failure()
    {
        // One move can't bring 120 red blocks and 30 units, so the stage is sure to be lost.
        // Setting Change replaces the one in Easy, so the star scores set there do not apply here.
        var hopeless = Easy with
        {
            Goals = [(NormaTarget.Block_Red, 120), (NormaTarget.Unit_Colorless, 30)],
            Moves = 1,
            Change = level => level.permit = Level.Permits.Move,
        };
        AtMap(PreparedPlayer.Returning).ReplaceStage(1, hopeless).OpenStage(1);
        Visit("booster", () => game.Click<StagePreviewWindow>(preview => preview.baggageButtons[0].btn_buy));
        game.StartStage().PlayOut();
        Look("continue");
        game.Click<GiveUpWindow>(window => window.retire).Wait(0.7f);
        Catch("give-up");

        // Nine rows of nine, with a single r and a single g kept apart by an X. Nothing can be
        // matched, which brings up the shuffle, and shuffling two different blocks does not help
        // either.
        var walled = new BoardSetup("XXXrXgXXX\n" + string.Concat(Enumerable.Repeat("XXXXXXXXX\n", 8)))
        {
            Goals = [(NormaTarget.Block_Red, 9)],
        };
        AtMap(PreparedPlayer.Returning)
            .ReplaceStage(1, walled)
            .OpenStage(1)
            .Click<StagePreviewWindow>(preview => preview.decide)
            .Until(() => World.Find<ShuffleCanvas>() is not null)
            .Wait(0.6f);
        Catch("shuffle");
        game.Board.Settle();
        Look("tangled");
    }

    /// <summary>
    /// A main stage from the map, with all before it cleared: its preview, its banner and its board. Any other level is
    /// entered straight from the map.
    /// </summary>
    void OpenLevel(string level)
    {
        // The map is reached first because the lookup below needs the game running with its levels
        // loaded.
        AtMap(PreparedPlayer.Returning);
        var levels = LevelDesignManager.Instance;
        // Anything that parses as a number is taken as a main stage, so "19" never matches a level
        // by name. A name that matches nothing yields the default id, which the next check reports
        // as a failure.
        var id = int.TryParse(level, out var number)
            ? GameHarness.MainLevelId(number)
            : levels.GetLevelIds().FirstOrDefault(id => levels.GetLevelData(id)!.levelName == level);
        if (levels.GetLevelData(id) is not { } found)
            throw game.Failure($"There is no level '{level}'.");
        if (found.levelGroup != Level.GroupMain)
        {
            game.JumpInto(id);
            Look("board");
            return;
        }
        AtMap(PreparedPlayer.Returning.ClearedUpTo(found.levelNumber - 1)).OpenStage(found.levelNumber);
        Look("preview");
        game.Click<StagePreviewWindow>(preview => preview.decide);
        WatchStageStart("banner");
        // A stage may open with a lesson in place of a free move, so either state means that the
        // board is ready.
        game.Until(() => game.State is GameState.GameMove or GameState.GameEvent, what: "the first move");
        Look("board");
    }

    /// <summary>
    /// Waits for the banner and for the end of loading, because the banner may exist while the load
    /// screen still covers it.
    /// </summary>
    void WatchStageStart(string name)
    {
        game.Until(() => World.Find<StageStartCanvas>() is not null && LoadScreen.CheckLoadFinished()).Wait(0.5f);
        Catch(name);
    }

    /// <summary>
    /// Plays on only until the condition holds, where PlayOut would run past the moment wanted. The
    /// condition is polled, and each poll may make one move first, if the game awaits one, the
    /// blocks are at rest and something can be played. The bot takes the game's seed, so its
    /// choices repeat.
    /// </summary>
    GameHarness TapUntil(Func<bool> isDone)
    {
        var bot = new Bot(game.Options.Seed);
        return game.Until(() =>
        {
            if (
                game.State is GameState.GameMove
                && game.Board.Stage.IsBlockFixed()
                && game.Board.PlayableBlocks.Length > 0
            )
                bot.Act(game.Board);
            return isDone();
        });
    }
}
