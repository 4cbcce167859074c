using System;
using System.Numerics;
using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Graphics;

namespace Hexfable.Desktop.Windowing;

/// <summary>The game cannot start on this machine. The message is one line meant for the player.</summary>
sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The user's desktop, and how our window first appears on it.</summary>
static class Display
{
    const float ShareOfDesktop = 0.9f;
    const int IconSide = 128;
    const uint RgbaBytes = 0x16762004;

    public static Picture Icon => Pictures.Get("app_icon");

    /// <exception cref="LaunchException">There is no display.</exception>
    public static void Connect()
    {
        // Otherwise the click that brings the window to the front is swallowed.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

        // Trying Wayland where there is none prints a complaint of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");
        if (Sdl.InitSubSystem(Sdl.Video) != 0 || Sdl.VideoDriver is null or "offscreen" or "dummy" or "evdev")
            throw new LaunchException("Hexfable needs a desktop to open its window on, and found no display.");
    }

    /// <summary>The largest 9:16 window that leaves room for its title bar.</summary>
    public static (int Width, int Height) OpeningSize()
    {
        var unit =
            Sdl.GetDisplayUsableBounds(0, out var desktop) == 0
                ? (int)(ShareOfDesktop * Math.Min(desktop.Width / 9f, desktop.Height / 16f))
                : 45;
        return (9 * unit, 16 * unit);
    }

    public static unsafe void SetIcon(nint window, Picture picture)
    {
        var icon = SvgRasteriser.Rasterise(picture, new Vector2(IconSide) / picture.Size);
        fixed (byte* pixels = icon.Pixels)
        {
            var pitch = icon.Width * sizeof(uint);
            var content = pixels + Raster.Gutter * (pitch + sizeof(uint));
            var surface = Sdl.CreateRGBSurfaceWithFormatFrom(content, IconSide, IconSide, 32, pitch, RgbaBytes);
            Sdl.SetWindowIcon(window, surface);
            Sdl.FreeSurface(surface);
        }
    }
}
