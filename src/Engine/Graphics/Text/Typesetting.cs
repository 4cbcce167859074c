using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>Holds the measurer that every text of the running game is set with.</summary>
public sealed class Typesetting
{
    ITextMeasurer measurer = new EstimatedWidths();

    public static ITextMeasurer Measurer
    {
        get => World.Shared<Typesetting>().measurer;
        set => World.Shared<Typesetting>().measurer = value;
    }
}
