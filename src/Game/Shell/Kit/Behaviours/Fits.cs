using System;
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
