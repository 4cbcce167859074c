/*
 * Steers a run of the real game by printing click positions and watching what the game does with
 * them. Build starts the game and adds this component, whose Lead routine loops: NextPoint finds a
 * target on the board or, through NextControl, in the menus, Lead prints it once it keeps still,
 * then waits for the pointer's release. After the first clear it answers remaining dialogs and
 * prints a summary of the map. Newcomer borrows NextControl for its own way through the menus.
 */
using System;
using System.Collections;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Shell;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Desktop.Tests.Scenes;

/// <summary>
/// Looks over the shoulder of the shipped game and prints where a newcomer would click next, until stage 1 is cleared
/// and the map is back. It only looks: the clicks come from outside.
/// </summary>
sealed class Guide : Component
{
    /// <summary>A target must keep still for this long, as a player's eye needs it to.</summary>
    const float SteadySeconds = 0.2f;

    readonly Bot bot = new();

    /// <summary>
    /// Null until PuzzleMain has an instance; Lead then just keeps polling.
    /// </summary>
    static GameState? State => PuzzleMain.Instance?.State;

    public static Node Build(World world, GameOptions options)
    {
        HexfableGame.Start(world, options);
        return new Node(nameof(Guide)).Add<Guide>().Node;
    }

    protected override void OnCreate()
    {
        // The routine runs on this node, so the node has to outlast the scenes that the game loads
        // on the way.
        Node.SurviveSceneLoads();
        this.Watch(() => State, state => Console.WriteLine($"state {state}"));
        StartRoutine(Lead());
    }

    static Node? Shown(Component? control) => control is { Node.IsActive: true } ? control.Node : null;

    static SelectStageButton? Stage(int number) =>
        World.FindAll<SelectStageButton>().FirstOrDefault(stage => stage.levelNumber == number);

    /// <summary>
    /// Null while the title offers nothing. With the terms hidden the answer is the enter button;
    /// with them shown, first the check box, and once that is ticked the button under the same
    /// parent.
    /// </summary>
    static Node? OnTitle()
    {
        if (GameHarness.TitleOffer is null)
            return null;
        var check = TitleCanvas.Instance!.Node.Find("Terms")!.GetInChildren<Toggle>();
        return check is not { Node.IsActive: true } ? TitleCanvas.Instance.EnterButton.Node
            : check.IsOn ? check.Node.Parent!.GetInChildren<Button>()!.Node
            : check.Node;
    }

    /// <summary>
    /// The order of the arms matters. The network dialog comes first, whatever the state, but only
    /// while it is the top window. On the map an open preview's button goes before stage 1. An
    /// existing result canvas that isn't interactable yet gives null, so the give-up window is
    /// tried only when there is no such canvas.
    /// </summary>
    internal static Node? NextControl() =>
        State switch
        {
            // A player who has lost the server takes whatever way on its dialog offers.
            _ when NetworkErrorWindow.InstanceOrNull is { } dialog && GameHarness.TopWindow?.Node == dialog.Node =>
                GameHarness.WindowAnswer?.Node,
            GameState.Title => OnTitle(),
            GameState.CommonGetWindowWait or GameState.GettingWindowWait => GameHarness.WindowAnswer?.Node,
            GameState.ChapterMapUIMove => World
                .FindAll<StagePreviewWindow>()
                .Select(face => Shown(face.decide))
                .FirstOrDefault(node => node is not null)
                ?? Shown(Stage(1)?.unclearButton),
            GameState.GameResultWait when World.Find<ResultCanvas>() is { } result => result.interactable
                ? result.home.Node
                : null,
            GameState.GameResultWait => Shown(World.Find<GiveUpWindow>()?.retire),
            _ => null,
        };

    IEnumerator Lead()
    {
        // The map alone doesn't end the loop, as it is also shown before stage 1 is played; a
        // cleared level must be on record too.
        while (State is not GameState.ChapterMapUIMove || PlayerDataManager.Instance.GetMaxClearMainLevelNumber() == 0)
        {
            var before = NextPoint(decide: false);
            yield return SteadySeconds;
            // Two looks 0.2 seconds apart must agree within 8 units: a drift of 5 counts as still,
            // one of 9 starts over.
            if (before is null || NextPoint(decide: false) is not { } now || Vector2.Distance(before.Value, now) > 8)
                continue;
            // The bot is asked only now, once per click. Nothing yields since the last look, so a
            // point still exists.
            var point = NextPoint(decide: true)!.Value;
            // Screen points count y from the bottom and window pixels from the top: in a window
            // 960 high, y 200 becomes 760.
            Console.WriteLine($"click {(int)point.X} {(int)(Screen.Height - point.Y)}");
            // Without this wait the same target would be printed again before its click arrived.
            yield return () => Pointer.WentUp;
        }

        // A map that cannot reach the server says so, and the player answers as before.
        while (!Reach.Of(Stage(1)!.clearButton!.Node).IsReachable)
        {
            yield return SteadySeconds;
            if (NextControl() is { } answer && Reach.Of(answer) is { IsReachable: true } reach)
            {
                Console.WriteLine($"click {(int)reach.Point.X} {(int)(Screen.Height - reach.Point.Y)}");
                yield return () => Pointer.WentUp;
            }
        }
        // Counts the lit stars, 0 to 3; stage 2 is open only if its button is both shown and
        // reachable.
        var stars = new[] { Stage(1)!.rating1, Stage(1)!.rating2, Stage(1)!.rating3 }.Count(star => star!.IsActive);
        var isOpen = Shown(Stage(2)?.unclearButton) is { } second && Reach.Of(second).IsReachable;
        Console.WriteLine($"map: {stars} stars, stage 2 {(isOpen ? "open" : "shut")}");
    }

    /// <summary>
    /// With decide false, any playable block's cell serves to tell whether the board is at rest;
    /// with true the bot picks the real tap. Null means that there is nothing to click yet.
    /// </summary>
    Vector2? NextPoint(bool decide)
    {
        if (State is GameState.GameEvent)
            return Screen.Size / 2;
        if (
            State is GameState.GameMove
            && StageManager.Instance is { phase: StageManager.Phase.Idle } stage
            && BoardFixture.PlayableBlocksOf(stage) is [var any, ..]
        )
            return SceneBoard.PointOf(decide ? bot.ChooseTap(stage, StatusManager.Instance!) : any.addr);
        return NextControl() is { } control && Reach.Of(control) is { IsReachable: true } reach ? reach.Point : null;
    }
}
