using System;
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>A thin mark at the right of a scroll view, which shows how much of the content is in sight and where.</summary>
public sealed class ScrollThumb(ScrollView view) : Component, IArranger
{
    const float Width = 6;
    const float Margin = 14;
    const float Shortest = 40;

    public void Arrange()
    {
        var track = view.Node.Frame.Rect;
        var inSight = view.Viewport.Size.Y / Math.Max(view.ContentBounds.Height, 1);
        var travel = track.Height - 2 * Margin;
        var length = Math.Max(travel * inSight, Shortest);
        Node.Opacity = inSight < 0.999f ? 1 : 0;
        Node.Frame.Size = new Vector2(Width, length);
        var along = Math.Clamp(view.NormalizedPosition.Y, 0, 1) - 0.5f;
        Node.LocalPosition = new Vector2(track.Max.X - Width, track.Center.Y + (travel - length) * along);
    }
}
