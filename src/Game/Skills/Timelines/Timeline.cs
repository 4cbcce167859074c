using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>
/// The script of an effect, written as a chain of steps that play in order. A step holds up the next until its own
/// moment (a projectile until it arrives) and lets its afterglow play on. Positions are those of the effect's node,
/// which for most effects lies on the board's origin; lengths are world units, of which a cell is about 0.85.
/// </summary>
public sealed partial class Timeline
{
    readonly TimelinePlayer player;
    readonly List<Func<object?>> steps = [];
    Color tone;

    internal Timeline(TimelinePlayer player, Color tone) => (this.player, this.tone) = (player, tone);

    /// <summary>The node under which everything is drawn.</summary>
    public Node Node => player.Node;

    /// <summary>Where a world position lies for this timeline.</summary>
    public Vector2 FromWorld(Vector2 position) => Node.ToLocal(position);

    /// <summary>Colours the light of the following steps.</summary>
    public Timeline Tone(Color color) => Do(() => tone = color);

    /// <summary>Lifts the effect over the HUD, for things that fly to it.</summary>
    public Timeline AboveHud() =>
        Do(() =>
        {
            var group = Node.GetInParents<SortingGroup>()!;
            (group.SortingLayer, group.SortingOrder) = (SortingLayers.UI, (int)Layer.Effect);
        });

    /// <summary>Plays a clip of the audio manager, by its name.</summary>
    public Timeline Sound(string clip) => Do(() => AudioManager.PlayOneShot(clip));

    public Timeline Do(Action action) =>
        Step(() =>
        {
            action();
            return null;
        });

    public Timeline Wait(float seconds) => Step(() => seconds > 0 ? seconds : null);

    public Timeline Until(Func<bool> condition) => Step(() => condition);

    /// <summary>Steps that are written only when their turn comes, so that they see what the skill has set since.</summary>
    public Timeline Then(Action<Timeline> script) => Step(() => Branch(script).Play());

    /// <summary>Steps that play beside the following ones.</summary>
    public Timeline Meanwhile(Action<Timeline> script) => Do(() => player.Overlap(Branch(script).Play()));

    /// <summary>Rounds that play one after another, each written when its turn comes.</summary>
    public Timeline Each(int count, Action<Timeline, int> round)
    {
        foreach (var index in Enumerable.Range(0, Math.Max(0, count)))
            Then(timeline => round(timeline, index));
        return this;
    }

    /// <summary>Rounds that start some seconds apart and overlap. It goes on when all have reached their end.</summary>
    public Timeline Together(int count, float secondsApart, Action<Timeline, int> round)
    {
        var left = count;
        foreach (var index in Enumerable.Range(0, Math.Max(0, count)))
            Meanwhile(timeline => timeline.Wait(index * secondsApart).Then(t => round(t, index)).Do(() => left--));
        return Until(() => left <= 0);
    }

    internal IEnumerator Play()
    {
        foreach (var step in steps)
        {
            if (step() is { } wait)
                yield return wait;
        }
    }

    /// <summary>Adds a step, which gives what a routine can wait for, or nothing to go on at once.</summary>
    Timeline Step(Func<object?> step)
    {
        steps.Add(step);
        return this;
    }

    Timeline Branch(Action<Timeline> script)
    {
        var branch = new Timeline(player, tone) { prop = prop };
        script(branch);
        return branch;
    }
}
