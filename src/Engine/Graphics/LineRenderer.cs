using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Hexfable.Engine.Graphics;

/// <summary>Draws a smooth polyline with round ends.</summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector2> positions = [];

    /// <summary>In the units of the positions.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>The colour that the line shades to at its end, or none to keep one colour.</summary>
    public Color? EndColor { get; set; }

    /// <summary>An edge on each side of the line, outside its width.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Joins the last position back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>The positions are world points rather than local ones.</summary>
    public bool UseWorldSpace { get; set; }

    /// <summary>The number of positions; new ones start at the origin.</summary>
    public int PositionCount
    {
        get => positions.Count;
        set
        {
            while (positions.Count < value)
                positions.Add(Vector2.Zero);
            CollectionsMarshal.SetCount(positions, value);
        }
    }

    public Vector2 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector2 position) => positions[index] = position;

    /// <summary>Replaces the positions, and with them their number.</summary>
    public void SetPositions(params ReadOnlySpan<Vector2> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }

    protected internal override void Draw(DrawList list)
    {
        if (UseWorldSpace)
            list.UseWorldSpace();
        if (OutlineWidth > 0)
            Stroke(list, Width + 2 * OutlineWidth, OutlineColor, OutlineColor);
        Stroke(list, Width, Color, EndColor ?? Color);
    }

    void Stroke(DrawList list, float width, Color start, Color end)
    {
        list.Line(CollectionsMarshal.AsSpan(positions), width, start, end);
        if (Loop && positions.Count > 2)
            list.Line([positions[^1], positions[0]], width, end, start);
    }
}
