using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Animation;

/// <summary>
/// A timeline of tracks and events. Its builder keeps a cursor: <see cref="During"/> sets the stretch of time that
/// the following tracks cover, which at first is the whole clip.
/// </summary>
public sealed class Clip(float seconds)
{
    readonly List<(float Start, float End, Action<float> Apply, bool Opens)> tracks = [];
    readonly HashSet<(Node, string)> driven = [];
    readonly List<(float Time, Action Raise)> events = [];
    (float Start, float End) cursor = (0, seconds);

    public float Duration => seconds;

    internal IReadOnlyList<(float Time, Action Raise)> Events => events;

    public Clip During(float start, float end)
    {
        cursor = (start, end);
        return this;
    }

    /// <summary>A track that is given its progress from 0 to 1, from its start onward.</summary>
    public Clip Track(Action<float> apply) => Add(apply, opens: false);

    public Clip Move(Node node, Vector2 from, Vector2 to, Ease ease = Ease.OutQuad) =>
        Drive(node, nameof(Move), t => node.Offset = Vector2.Lerp(from, to, ease.Apply(t)));

    public Clip Scale(Node node, float from, float to, Ease ease = Ease.OutQuad) =>
        Drive(node, nameof(Scale), t => node.LocalScale = new Vector2(float.Lerp(from, to, ease.Apply(t))));

    public Clip Scale(Node node, Curve both) => Scale(node, both, both);

    public Clip Scale(Node node, Curve x, Curve y) =>
        Drive(node, nameof(Scale), t => node.LocalScale = new Vector2(x.Evaluate(t), y.Evaluate(t)));

    public Clip Rotate(Node node, float from, float to, Ease ease = Ease.OutQuad) =>
        Drive(node, nameof(Rotate), t => node.LocalRotation = float.Lerp(from, to, ease.Apply(t)));

    public Clip Rotate(Node node, Curve degrees) =>
        Drive(node, nameof(Rotate), t => node.LocalRotation = degrees.Evaluate(t));

    public Clip Fade(Node node, float from, float to, Ease ease = Ease.Linear) =>
        Drive(node, nameof(Fade), t => node.Opacity = float.Lerp(from, to, ease.Apply(t)));

    public Clip Fade(Node node, Curve opacity) => Drive(node, nameof(Fade), t => node.Opacity = opacity.Evaluate(t));

    /// <summary>An event, raised once in every run of the clip. Events at one time keep their order.</summary>
    public Clip At(float time, Action raise)
    {
        time = Math.Min(time, seconds);
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, raise));
        return this;
    }

    public Clip AtEnd(Action raise) => At(seconds, raise);

    /// <summary>Poses everything as it is at <paramref name="time"/>. Of two tracks on one thing the later added wins.</summary>
    public void Sample(float time)
    {
        foreach (var (start, end, apply, opens) in tracks)
        {
            if (time >= start || opens)
                apply(
                    time >= end ? 1
                    : time <= start ? 0
                    : (time - start) / (end - start)
                );
        }
    }

    /// <summary>Plays the clip once as a routine, for a machine or an effect that has no animator.</summary>
    public IEnumerator Play()
    {
        var next = 0;
        for (var time = 0f; ; time += Clock.Delta)
        {
            Sample(Math.Min(time, seconds));
            while (next < events.Count && events[next].Time <= time)
                events[next++].Raise();
            if (time >= seconds)
                yield break;
            yield return null;
        }
    }

    /// <summary>The first track on a property also holds its starting value until it begins.</summary>
    Clip Drive(Node node, string property, Action<float> apply) => Add(apply, driven.Add((node, property)));

    Clip Add(Action<float> apply, bool opens)
    {
        tracks.Add((cursor.Start, cursor.End, apply, opens));
        return this;
    }
}
