using System.Numerics;
using Hexfable.Engine.Graphics;

namespace Hexfable.Engine.UI;

/// <summary>Lettering in a frame. It wraps at the frame's width and, given a least size, shrinks to fit.</summary>
public sealed class Text : Graphic, IMeasurable
{
    // A box of exactly the measured size must not wrap or shrink over a rounding error.
    const float Slack = 1;

    readonly TextLayout shown = new();
    TextLayout? unbounded;
    TextLayout? wrapped;

    public string Content
    {
        get;
        set => SetLaidOut(ref field, value ?? "");
    } = "";

    public TextStyle Style
    {
        get;
        set => SetLaidOut(ref field, value);
    } = new();

    public Font Font
    {
        get => Style.Font;
        set => Style = Style with { Font = value };
    }

    /// <summary>The lines as they are drawn in the frame.</summary>
    public TextLayout Lines => Laid(shown, Node.Frame.Size);

    public float MeasureWidth() => Laid(unbounded ??= new(), new Vector2(float.PositiveInfinity)).Size.X + Slack;

    public float MeasureHeight(float width) =>
        Laid(wrapped ??= new(), new Vector2(width, float.PositiveInfinity)).Size.Y + Slack;

    protected internal override void Draw(DrawList list)
    {
        if (Content.Length > 0)
            list.Text(Lines, Node.Frame.Rect, Color);
    }

    TextLayout Laid(TextLayout layout, Vector2 box)
    {
        layout.Set(Content, Style, box);
        return layout;
    }
}
