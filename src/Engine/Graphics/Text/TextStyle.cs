namespace Hexfable.Engine.Graphics;

/// <summary>How a text is set. Sizes are in the local units of whatever draws it.</summary>
public readonly record struct TextStyle()
{
    public Font Font { get; init; } = Font.Default;
    public bool Bold { get; init; } = true;
    public float Size { get; init; } = 28;

    /// <summary>The size down to which the text shrinks to fit its box; 0 never shrinks.</summary>
    public float MinSize { get; init; }

    public TextAlign Align { get; init; } = TextAlign.MiddleCenter;
    public bool Wrap { get; init; } = true;

    /// <summary>Extra room after each character, as a share of the size.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>How far the outline reaches beyond the letters at full size; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;
}

public enum TextAlign
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>One line of text with all that decides its pixels.</summary>
public readonly record struct TextRun(
    string Text,
    Font Font,
    bool Bold,
    float Size,
    float LetterSpacing,
    Color Color,
    float OutlineWidth,
    Color OutlineColor
);
