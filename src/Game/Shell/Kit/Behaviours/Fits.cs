using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>Scales its node down when it would not fit its parent with a margin to spare.</summary>
public sealed class ShrinkToFit(Vector2 margin) : Component, IArranger
{
    public void Arrange()
    {
        var fit = (Node.Parent!.Frame.Size - margin) / Node.Frame.Size;
        Node.LocalScale = new Vector2(Math.Clamp(Math.Min(fit.X, fit.Y), 0.1f, 1));
    }
}

/// <summary>Makes its node a column of the page's width, as tall as its parent and scaled to hold the page's height.</summary>
public sealed class PageFit : Component, IArranger
{
    /// <summary>As wide as its parent instead.</summary>
    public bool FillsWidth { get; init; }

    public void Arrange()
    {
        var room = Node.Parent!.Frame.Size;
        var scale = Math.Clamp(Math.Min(room.X / Theme.PageWidth, room.Y / Theme.PageHeight), 0.1f, 1);
        Node.LocalScale = new Vector2(scale);
        Node.Frame.Size = new Vector2(FillsWidth ? room.X / scale : Theme.PageWidth, room.Y / scale);
    }
}

/// <summary>Sizes its node's picture to cover the parent without changing its shape.</summary>
public sealed class CoverFit : Component, IArranger
{
    public void Arrange()
    {
        if (Node.Get<Image>()?.Picture is not { } picture)
            return;
        var fit = Node.Parent!.Frame.Size / picture.Size;
        Node.Frame.Size = picture.Size * Math.Max(fit.X, fit.Y);
    }
}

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
