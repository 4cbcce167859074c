using System;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

public sealed partial class DrawList
{
    /// <summary>Draws a laid-out text, aligned in the rectangle.</summary>
    public void Text(TextLayout layout, Rect rect, Color color)
    {
        var style = layout.Style;
        var size = layout.FontSize;
        var outline = style.OutlineWidth * size / style.Size;

        // A plain text is rasterised white and tinted. An outlined one carries both its colours, so it fades as one.
        var fill = outline > 0 ? color with { A = 1 } : Color.White;
        var shade = outline > 0 ? Color.White with { A = color.A } : color;
        var run = new TextRun("", style.Font, style.Bold, size, style.LetterSpacing, fill, outline, style.OutlineColor);

        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var start = layout.BaselineOf(i, rect);
            if (
                line.Text.Length == 0
                || !Shows(new Rect(start.X - size, start.Y - size, line.Width + 2 * size, 3 * size), color)
            )
                continue;
            AddVertex(start, default, shade);
            Finish(
                new()
                {
                    Text = run with { Text = line.Text },
                    Transform = Matrix3x2.CreateTranslation(start) * Transform,
                    Scale = new(MathF.Max(Zoom.X, Zoom.Y)),
                }
            );
        }
    }
}
