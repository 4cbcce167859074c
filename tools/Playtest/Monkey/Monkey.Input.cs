using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Rules;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Playtest;

// What the monkey does with the pointer and the keyboard.
public sealed partial class Monkey
{
    static readonly string[] Scribbles =
    [
        "a",
        "12345",
        " ",
        "Friend0",
        "赤ずきん",
        "😀",
        "{0}{",
        "<b><color=",
        "'; DROP TABLE players; --",
        "\n\t\0",
        new('W', 300),
    ];

    /// <summary>How often each control was clicked, by its path. The monkey is drawn to what it knows least.</summary>
    readonly Dictionary<string, int> clicks = [];

    static bool HasBoard => HUDCanvas.Instance is not null && StageManager.Instance is { BLOCKS.Count: > 0 };

    void Fidget()
    {
        var onBoard = HasBoard && GameHarness.TopWindow is null && game.State is not GameState.GameResultWait;
        var isTyping = EventSystem.Current.Selected?.Get<TextField>() is not null;
        (double Weight, Action Do)[] whims =
        [
            (onBoard ? 8 : 70, ClickControl),
            (onBoard ? 45 : 0, MakeMove),
            (onBoard ? 8 : 0, TouchBoard),
            (onBoard ? 8 : 0, UseSkill),
            (onBoard ? 2 : 5, () => Click(chance.Point(), "anywhere")),
            (onBoard ? 1 : 4, Drag),
            (onBoard ? 1 : 4, () => Strike(Key.Escape)),
            (isTyping ? 100 : 1, Scribble),
            (isTyping ? 30 : 1, () => Strike(chance.Pick(Enum.GetValues<Key>()))),
            (2, Scroll),
            (1, Fumble),
        ];
        chance.Pick(whims, whim => whim.Weight).Do();
    }

    void ClickControl()
    {
        if (ControlsInPlainSight() is not { Count: > 0 } controls)
        {
            Click(chance.Point(), "anywhere");
            return;
        }
        var control = chance.Pick(controls, control => 1.0 / (1 + clicks.GetValueOrDefault($"{control.Node}")));
        clicks[$"{control.Node}"] = clicks.GetValueOrDefault($"{control.Node}") + 1;

        // Now and then a second click follows before anything has had the time to close or to cover the screen.
        Node[] targets = chance.OneIn(6)
            ? [control.Node, chance.Pick([control, chance.Pick(controls)]).Node]
            : [control.Node];
        foreach (var (point, name) in targets.Select(node => (GameHarness.PointOf(node), $"{node}")).ToList())
            Click(point, name);
    }

    /// <summary>Those whose middle is free: far cheaper to find than all that are in reach.</summary>
    static List<Selectable> ControlsInPlainSight() =>
        [
            .. World
                .FindAll<Selectable>()
                .Where(control =>
                    control.Interactable && EventSystem.Current.HitAt(GameHarness.PointOf(control.Node)) == control.Node
                ),
        ];

    void MakeMove()
    {
        if (!IsBoardAtRest || game.Board.PlayableBlocks is not { Length: > 0 } blocks)
        {
            game.Wait(0.3f);
            return;
        }
        // Half of its moves are thought out, so that it also gets to see what follows a clear.
        var cell = chance.OneIn(2)
            ? chance.Pick(blocks).addr
            : new Bot().ChooseTap(game.Board.Stage, game.Board.Status);
        Click(SceneBoard.PointOf(cell), $"cell {cell}");
    }

    void TouchBoard() =>
        Trace(SceneBoard.PointOf(chance.Pick(game.Board.Stage.BLOCKS, block => block.IsAttachUnit ? 20 : 1).addr));

    /// <summary>Random play seldom fills the gauge, so this helps it along.</summary>
    void UseSkill()
    {
        if (!IsBoardAtRest || game.Board.Units is not { Length: > 0 } units)
            return;
        var unit = SceneBoard.PointOf(chance.Pick(units).addr);
        if (chance.OneIn(2))
            game.Board.Gauge.FillupSkillGauge(100);
        if (!game.Board.Gauge.IsSkillModeOn() && Reach.Of(SceneBoard.SkillSwitch) is { IsReachable: true } gauge)
            Click(gauge.Point, "the skill gauge");
        Trace(unit);
    }

    /// <summary>Presses, wanders over a few cells or none, and lets go.</summary>
    void Trace(Vector2 point)
    {
        Note($"traces from {point}");
        var stride = Vector2.Distance(SceneBoard.PointOf(new(4, 4)), SceneBoard.PointOf(new(4, 5)));
        game.PointAt(point).PressAt(point);
        for (var steps = chance.Pick([0, 0, 1, 2, 6]); steps > 0; steps--)
        {
            var (sin, cos) = float.SinCosPi(chance.Next(6) / 3f);
            game.PointAt(point += stride * new Vector2(sin, cos));
        }
        game.ReleaseAt(point);
    }

    void Click(Vector2 point, string target)
    {
        Note($"clicks {target}");
        game.PressAt(point).ReleaseAt(point);
    }

    void Strike(Key key)
    {
        Note($"strikes {key}");
        game.Press(key);
    }

    void Drag()
    {
        Note("drags");
        game.Drag(chance.Point(), chance.Point());
    }

    void Scroll()
    {
        Note("scrolls");
        game.Wheel(chance.Point(), chance.Next(-20, 21));
    }

    void Scribble()
    {
        Note("types");
        game.Host.Clipboard = chance.Pick(Scribbles);
        game.Type(chance.OneIn(3) && acquaintances.Count > 0 ? chance.Pick(acquaintances) : chance.Pick(Scribbles));
    }

    /// <summary>Holds a button down while something else happens.</summary>
    void Fumble()
    {
        var button = chance.Pick([PointerButton.Left, PointerButton.Left, PointerButton.Right]);
        var point = chance.Point();
        Note($"holds the {button} button at {point}");
        InputQueue.Current.Press(point, button);
        game.Step(chance.Next(1, 20));
        chance.Pick<Action>([InputQueue.Current.LoseFocus, () => Strike(Key.Escape), Resize, Scroll])();
        game.Step(chance.Next(1, 20));
        InputQueue.Current.Release(point, button);
    }
}
