using System;
using System.Numerics;
using Hexfable.Desktop.Drawing;
using Hexfable.Desktop.Windowing;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Desktop.Tests.Scenes;

/// <summary>
/// The gallery under six lines of text, one of which changes each frame, until the atlas has let three pages go:
/// what the lines still show has by then been copied from page to page. Then they keep still, and it prints
/// "crowd" and how many texts it showed.
/// </summary>
sealed class Crowded : Component, IFrameWatcher
{
    const int Lines = 6,
        PagesToDrop = 3;

    readonly Text[] lines = new Text[Lines];
    int shown;
    bool settled;
    int? droppedAtStart;

    /// <summary>The scene in the window, or as it stands once it has shown so many texts.</summary>
    public static Node Build(World world, int? settledAfter = null)
    {
        var gallery = Gallery.Build();
        var crowded = gallery.Add<Crowded>();
        var crowd = new Node("Crowd");
        crowd.Add<Canvas>();
        for (var i = 0; i < Lines; i++)
        {
            var box = crowd.AddChild("Line");
            (box.Frame.Size, box.Frame.AnchoredPosition) = (new Vector2(660, 80), new(0, 560 - i * 90));
            crowded.lines[i] = box.Add(new Text { Style = new() { Size = 52 } });
        }
        if (settledAfter is { } count)
        {
            while (crowded.shown < count)
                crowded.ShowNext();
            crowded.settled = true;
        }
        else
            world.Provide<IFrameWatcher>(crowded);
        return gallery.With(crowd);
    }

    void ShowNext()
    {
        shown++;
        lines[shown % Lines].Content = $"Once upon a time {shown}";
    }

    protected override void OnUpdate()
    {
        if (!settled)
            ShowNext();
    }

    public void FrameShown(TimeSpan logic, TimeSpan whole, DrawCounts drawing)
    {
        droppedAtStart ??= drawing.PagesDropped;
        if (settled || drawing.PagesDropped - droppedAtStart < PagesToDrop)
            return;
        settled = true;
        Console.WriteLine($"crowd {shown}");
    }
}
