using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>Where on the screen a node can be clicked, or why it cannot.</summary>
/// <param name="Point">A screen point at which a click reaches the node.</param>
/// <param name="CoveredBy">What takes the click in its place, if that is the reason.</param>
/// <param name="Problem">The reason in words; null when the node can be clicked.</param>
public readonly record struct Reach(Vector2 Point, Node? CoveredBy, string? Problem)
{
    static readonly float[] Samples = [0.5f, 0.25f, 0.75f, 0.08f, 0.92f];

    public bool IsReachable => Problem is null;

    public static Reach Of(Node node)
    {
        if (!node.IsActive)
            return Refused(node, "is not active");
        if (!EventSystem.Current.IsRunning)
            return Refused(node, "is out of reach while input is stopped");
        if (Dispatch.Running<Selectable>(Dispatch.NearestWith<Selectable>(node)) is { HasAppeared: false })
            return Refused(node, "is still appearing");
        if (node.GetInChildren<HitArea>() is not { IsRunning: true } area)
            return Refused(node, "has no hit area");

        Node? cover = null;
        var bounds = area.LocalBounds;
        foreach (var y in Samples)
        foreach (var x in Samples)
        {
            var worldPoint = area.Node.ToWorld(bounds.Min + bounds.Size * new Vector2(x, y));
            var point = Camera.View.WorldToScreen(worldPoint);
            if (!area.Contains(worldPoint) || EventSystem.Current.HitAt(point) is not { } hit)
                continue;
            if (hit == area.Node)
                return new Reach(point, null, null);
            cover ??= hit;
        }
        return cover is null
            ? Refused(node, "is off the screen, clipped away, or in a group that takes no input")
            : Refused(node, $"is covered by '{cover}'") with
            {
                CoveredBy = cover,
            };
    }

    static Reach Refused(Node node, string why) => new(default, null, $"'{node}' {why}.");
}
