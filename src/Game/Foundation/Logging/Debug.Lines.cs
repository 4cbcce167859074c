/*
 * Draws debug lines in two independent ways. DrawLine stores segments in a growing array, from
 * which the overlay draws the first drawLineNum each frame. DrawDebugLine builds polylines as
 * nodes in the scene, made from the template given to InitDebugLine, and joins a segment to the
 * newest one where it can. Each way has its own clear call, and polylines need InitDebugLine
 * first, since their limit is zero until then.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using EngineLog = Hexfable.Engine.Scenes.Log;

namespace Tamber;

public sealed partial class Debug
{
    const int DrawLineStep = 64;

    /// <summary>A line between two world points, drawn with the overlay.</summary>
    public sealed class DrawLineParam
    {
        public Vector2 st;
        public Vector2 ed;
        public float fixedTime;
        public Color color;
        public string memo = "";

        public DrawLineParam Clone() => (DrawLineParam)MemberwiseClone();
    }

    /// <summary>A polyline in the scene.</summary>
    public sealed class DebugLine
    {
        const int lineVertMax = 16;
        const float Width = 0.1f;

        public readonly Node lineObj;
        public LineRenderer? line;
        public readonly Color color;
        readonly Vector2[] lineVerts = new Vector2[lineVertMax];
        int lineVertNum;

        /// <summary>
        /// The start point is stored here but reaches the renderer only with RestructureLine, which
        /// Extend calls after adding the end.
        /// </summary>
        public DebugLine(Template template, Vector2 start, Color col)
        {
            lineObj = template.CreateNode(Vector2.Zero);
            lineObj.Rotation = 0;
            line = lineObj.Require<LineRenderer>();
            (line.Color, line.UseWorldSpace, line.Width) = (color = col, true, Width);
            AddLine(start);
        }

        public void AddLine(Vector2 pos)
        {
            // Points beyond the sixteenth are ignored.
            if (lineVertNum < lineVertMax)
                lineVerts[lineVertNum++] = pos;
        }

        /// <summary>
        /// Hands over the stored points with the last one repeated, so 2 points make 3 positions;
        /// does nothing after RemoveLine.
        /// </summary>
        public void RestructureLine() => line?.SetPositions([.. lineVerts[..lineVertNum], GetLastLinePos()]);

        /// <summary>
        /// Relies on the constructor having added one point, without which the index would be -1.
        /// </summary>
        public Vector2 GetLastLinePos() => lineVerts[lineVertNum - 1];

        public void RemoveLine()
        {
            lineObj.Destroy();
            line = null;
        }
    }

    public int drawLineNum { get; private set; }
    public int drawLineMax { get; private set; }
    DrawLineParam[] drawLines = [];

    readonly List<DebugLine> debugLines = [];
    int debugLineMax;
    Template? debugLineTemplate;
    Color debugLineColorNow;

    public int debugLineNum => debugLines.Count;

    /// <summary>Stores a line that is drawn every frame until <see cref="DrawLineClear"/>.</summary>
    public void DrawLine(Vector2 start, Vector2 end, Color color, string memo = "")
    {
        // Grows before the store: the 65th line takes the array from 64 slots to 128.
        while (drawLineNum >= drawLineMax)
            Array.Resize(ref drawLines, drawLineMax += DrawLineStep);
        if (drawLineNum >= drawLines.Length)
        {
            EngineLog.Info(
                $"ERROR!: drawLineNum:{drawLineNum}, drawLineMax:{drawLineMax}, drawLines[]:{drawLines.Length}, drawLines[drawLineNum]:{drawLines.ElementAtOrDefault(drawLineNum)}"
            );
            return;
        }
        drawLines[drawLineNum++] = new DrawLineParam
        {
            st = start,
            ed = end,
            fixedTime = Clock.Seconds,
            color = color,
            memo = memo,
        };
    }

    /// <summary>
    /// Only the count is reset; the array keeps its size and later lines overwrite its slots.
    /// </summary>
    public void DrawLineClear() => drawLineNum = 0;

    /// <summary>Allows up to <paramref name="max"/> polylines, each made from a template with a line renderer.</summary>
    public void InitDebugLine(Template template, int max)
    {
        debugLines.Clear();
        (debugLineMax, debugLineTemplate, debugLineColorNow) = (max, template, Color.Black);
    }

    /// <summary>Carries the newest polyline on if the segment joins it in the same colour, else starts another.</summary>
    public void DrawDebugLine(Vector2 start, Vector2 end, Color col)
    {
        // The join needs exactly equal positions: (0,0)-(1,0) then (1,0)-(1,1) in one colour make
        // one polyline of three points.
        if (col == debugLineColorNow && debugLines is [.., var newest] && newest.GetLastLinePos() == start)
            Extend(newest, end);
        else
            DrawDebugLineForce(start, end, col);
    }

    public void DrawDebugLineForce(Vector2 start, Vector2 end, Color col)
    {
        // The limit counts polylines, not segments; once it is reached, new ones are dropped.
        if (debugLineNum >= debugLineMax || debugLineTemplate is null)
            return;
        debugLines.Add(new DebugLine(debugLineTemplate, start, col));
        Extend(debugLines[^1], end);
        debugLineColorNow = col;
    }

    public void DrawDebugLineClear()
    {
        // The nodes are destroyed while the list still holds them; the template and limit stay, so
        // drawing can go on.
        debugLines.ForEach(line => line.RemoveLine());
        debugLines.Clear();
    }

    static void Extend(DebugLine line, Vector2 end)
    {
        line.AddLine(end);
        line.RestructureLine();
    }
}
