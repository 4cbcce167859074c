using System;
using System.Numerics;
using System.Text;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Tamber;

public sealed partial class Debug
{
    /// <summary>Whether the overlay is shown.</summary>
    public bool isDebugPrint = true;

    StringBuilder? _dputs;
    int lastClearFrameCount;
    Rect dputRect;
    readonly TextStyle dputStyle = new()
    {
        Size = 13,
        Bold = true,
        Align = TextAlign.UpperLeft,
        Wrap = true,
    };

    /// <summary>A root node whose units are screen pixels. It exists once the overlay has been switched on.</summary>
    Node? overlay;

    /// <summary>The overlay text. It stays until a later frame adds a line.</summary>
    public StringBuilder dputBuffer => _dputs ??= new StringBuilder();

    public void Dputs(string str)
    {
        if (Clock.Frame > lastClearFrameCount)
        {
            dputBuffer.Clear();
            lastClearFrameCount = Clock.Frame;
        }
        dputBuffer.Append(str).Append('\n');
    }

    public void Dlog(string format, params ReadOnlySpan<object?> args) => Dputs(Format(format, args));

    public void ChangeScreenSize() => dputRect = ScreenUtil.SafeArea();

    void PlaceOverlay()
    {
        if (isDebugPrint && !overlay.Exists())
        {
            overlay = new Node("DebugOverlay");
            overlay.Add(new Overlay(this) { SortingLayer = int.MaxValue, Color = Color.Red.WithAlpha(0.666f) });
            overlay.Spawn();
        }
        if (!overlay.Exists())
            return;
        overlay.SetActive(isDebugPrint);
        overlay.LocalPosition = Camera.View.ScreenToWorld(Vector2.Zero);
        overlay.LocalScale = new Vector2(1 / Camera.View.PixelsPerUnit);
    }

    /// <summary>Draws the overlay text, and the stored lines with it.</summary>
    sealed class Overlay(Debug debug) : Renderer
    {
        readonly TextLayout layout = new();

        protected override void Draw(DrawList list)
        {
            layout.Set(debug.dputBuffer.ToString(), debug.dputStyle, debug.dputRect.Size);
            list.Text(layout, debug.dputRect, Color);
            var view = Camera.View;
            foreach (var line in debug.drawLines.AsSpan(0, debug.drawLineNum))
                list.Line([view.WorldToScreen(line.st), view.WorldToScreen(line.ed)], 2, line.color, line.color);
        }
    }
}
