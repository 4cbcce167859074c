using System;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Shell;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Desktop.Tests.Scenes;

/// <summary>
/// The road of a newcomer from the title to a board of a scene's own. It prints where to click, and waits for the
/// clicks to come from outside.
/// </summary>
static class Newcomer
{
    static GameState? State => PuzzleMain.Instance?.State;

    public static void Say(string line) => Console.WriteLine(line);

    /// <summary>A screen point as window pixels from the upper left.</summary>
    public static string Screened(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)point.X} {(int)(Screen.Height - point.Y)}");

    public static bool IsIdle() =>
        State is GameState.GameMove
        && StageManager.Instance is { phase: StageManager.Phase.Idle } stage
        && stage.IsBlockFixed();

    /// <summary>Clicks through the title and the first lessons, then plays the first stage on this board instead.</summary>
    public static IEnumerator OntoBoard(BoardSetup board, int seed)
    {
        while (!IsMapInHand())
        {
            yield return 0.3f;
            if (IsMapInHand())
                break;
            // On the map the guide would pick stage 1; this board takes its place instead.
            if (
                State is not GameState.ChapterMapUIMove
                && Guide.NextControl() is { } control
                && Reach.Of(control) is { IsReachable: true } reach
            )
            {
                Say($"click {Screened(reach.Point)}");
                yield return () => Pointer.WentUp;
            }
        }

        var level = GameHarness.MainLevelId(1);
        board.WriteInto(LevelDesignManager.Instance.GetLevelData(level)!);
        board.SetRules();
        GameEnv.Instance.SetLevelId(level);
        ChapterMapUICanvas.Instance!.SetResult(ChapterMapUICanvas.ChapterMapUIResult.GoStage);
        yield return () => State is GameState.CreateField;
        // The same board and refills each run.
        Dice.Seed(seed);
        board.Deal(level);
        yield return (Func<bool>)IsIdle;
    }

    static bool IsMapInHand() =>
        State is GameState.ChapterMapUIMove
        && LoadScreen.CheckLoadFinished()
        && ChapterMapUICanvas.Instance is { GetChapterMapUIResult: null, TrgChildCloseToInspectAchievement: false }
        && GameHarness.TopWindow is null;
}
