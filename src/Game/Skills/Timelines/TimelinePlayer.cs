using System;
using System.Collections;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;

namespace Hexfable.Skills;

/// <summary>Plays timelines on its node, and knows when the last afterglow is over.</summary>
sealed class TimelinePlayer : Component
{
    static readonly Color Gold = Color.Hex(0xffd84a);

    int overlapping;

    /// <summary>A script that plays from the first frame.</summary>
    public Action<Timeline>? Script { get; set; }

    /// <summary>Runs when the script and its afterglow are over.</summary>
    public Action? Ended { get; set; }

    /// <summary>The kicks that the script has not waited for yet.</summary>
    public int Kicks { get; set; }

    /// <summary>Raised when the script has reached its end: what it left on show fades.</summary>
    public bool IsClosing { get; private set; }

    public IEnumerator Play(Action<Timeline> script)
    {
        var timeline = new Timeline(this, Gold);
        script(timeline);
        yield return timeline.Play();
        IsClosing = true;
        yield return () => overlapping == 0;
        Ended?.Invoke();
    }

    public void Overlap(IEnumerator steps) => StartRoutine(Counted(steps));

    protected override void OnStart()
    {
        if (Script is { } script)
            StartRoutine(Play(script));
    }

    IEnumerator Counted(IEnumerator steps)
    {
        overlapping++;
        yield return steps;
        overlapping--;
    }
}

/// <summary>Keeps its node on the board's origin and at the board's scale, whatever its parent is.</summary>
sealed class BoardSpace : Component
{
    protected override void OnCreate() => Align();

    protected override void OnLateUpdate() => Align();

    void Align()
    {
        var outer = Node.Parent?.WorldScale ?? Vector2.One;
        if (StageManager.Instance?.Node is { } board && outer is { X: not 0, Y: not 0 })
            (Node.Position, Node.Rotation, Node.LocalScale) = (board.Position, 0, board.WorldScale / outer);
    }
}
