using System;
using Hexfable.Desktop.Drawing;
using Hexfable.Desktop.Windowing;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Tests.Scenes;

/// <summary>
/// The gallery, whose hills darken or lighten again at each click. It prints how many commands a frame draws from
/// the texture of its still layers, whenever that changes.
/// </summary>
sealed class Tinted : Component, IFrameWatcher
{
    SpriteRenderer hills = null!;
    int still = -1;

    public static Node Build(World world)
    {
        var gallery = Gallery.Build();
        var tinted = gallery.Add<Tinted>();
        tinted.hills = gallery.Get<SpriteRenderer>()!;
        world.Provide<IFrameWatcher>(tinted);
        return gallery;
    }

    protected override void OnUpdate()
    {
        if (Pointer.WentUp)
            hills.Color = hills.Color == Color.White ? new Color(0.5f, 0.5f, 0.5f, 1) : Color.White;
    }

    public void FrameShown(TimeSpan logic, TimeSpan whole, DrawCounts drawing)
    {
        if (drawing.StillCommands != still)
            Console.WriteLine($"still {still = drawing.StillCommands}");
    }
}
