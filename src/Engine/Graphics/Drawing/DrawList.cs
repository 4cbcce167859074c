using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>
/// One frame's drawing, back to front, and the last thing the engine knows of it. Renderers add shapes in their local
/// space; the host reads quads in window pixels. Shapes that cannot be seen are left out.
/// </summary>
public sealed partial class DrawList
{
    readonly List<DrawCommand> commands = [];
    readonly List<Vertex> vertices = [];
    float opacity;
    Rect clip;
    Color tint;
    bool additive;
    int firstVertex;

    /// <summary>The window's size in pixels.</summary>
    public Vector2 Size { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>Takes the current renderer's shapes to window pixels. A renderer may put a transform of its own first.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>The colour that the window is cleared to before the commands.</summary>
    public Color ClearColor { get; private set; }

    internal Matrix3x2 WorldToWindow { get; private set; }

    /// <summary>Window pixels to a local unit, along each local axis.</summary>
    Vector2 Zoom =>
        new(new Vector2(Transform.M11, Transform.M12).Length(), new Vector2(Transform.M21, Transform.M22).Length());

    /// <summary>A command's vertices: four to a quad, in order round its edge.</summary>
    public ReadOnlySpan<Vertex> VerticesOf(in DrawCommand command) =>
        CollectionsMarshal.AsSpan(vertices).Slice(command.FirstVertex, command.VertexCount);

    /// <summary>Takes the current renderer's further shapes in world space.</summary>
    public void UseWorldSpace() => Transform = WorldToWindow;

    /// <summary>Draws the current renderer's further shapes with another material.</summary>
    public void UseMaterial(Material material)
    {
        additive = material.IsAdditive;
        tint = material.GetColor(Material.Tint);
    }

    internal void Begin(CameraView view)
    {
        commands.Clear();
        vertices.Clear();
        firstVertex = 0;
        ClearColor = Color.Black;
        Size = Screen.Size;
        WorldToWindow = view.WorldToScreenMatrix * ScreenToWindow;
        Prepare(ScreenToWindow, 1, new Rect(0, 0, Size.X, Size.Y), Material.Default);
    }

    internal void Prepare(Matrix3x2 toWindow, float inheritedOpacity, Rect windowClip, Material material)
    {
        (Transform, opacity, clip) = (toWindow, inheritedOpacity, windowClip);
        UseMaterial(material);
    }

    /// <summary>Paints a part of the screen. All of it is a clear, which costs a software renderer far less.</summary>
    internal void Background(Rect screenRect, Color color)
    {
        if (commands.Count == 0 && screenRect == clip)
            ClearColor = color with { A = 1 };
        else
            Stretch(Picture.White, screenRect, color with { A = 1 });
    }

    internal Rect ToWindow(Rect screenRect) => screenRect.Transform(ScreenToWindow);

    Matrix3x2 ScreenToWindow => new(1, 0, 0, -1, 0, Size.Y);

    bool Shows(Rect rect, Color color) =>
        color.A > 0 && !rect.IsEmpty && !clip.Intersect(rect.Transform(Transform)).IsEmpty;

    /// <summary>Adds a corner; the source runs from (0, 0) at the picture's lower left to (1, 1).</summary>
    void AddVertex(Vector2 local, Vector2 source, Color color) =>
        vertices.Add(
            new(
                Vector2.Transform(local, Transform),
                new(source.X, 1 - source.Y),
                new(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A * opacity)
            )
        );

    void AddQuad(Vector2 min, Vector2 max, Vector2 sourceMin, Vector2 sourceMax, Color color)
    {
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        AddVertex(min, sourceMin, color);
        AddVertex(new(max.X, min.Y), new(sourceMax.X, sourceMin.Y), color);
        AddVertex(max, sourceMax, color);
        AddVertex(new(min.X, max.Y), new(sourceMin.X, sourceMax.Y), color);
    }

    void Finish(Picture picture, Vector2 unitsPerPixel) =>
        Finish(new() { Picture = picture, Scale = Zoom * unitsPerPixel });

    /// <summary>Closes a command over the vertices added since the last one.</summary>
    void Finish(DrawCommand command)
    {
        var count = vertices.Count - firstVertex;
        if (count > 0 && command.Scale is { X: > 0, Y: > 0 })
            commands.Add(
                command with
                {
                    Clip = clip,
                    IsAdditive = additive,
                    FirstVertex = firstVertex,
                    VertexCount = count,
                }
            );
        firstVertex = vertices.Count;
    }
}
