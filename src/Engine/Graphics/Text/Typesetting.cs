using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>Holds the measurer that every text of the running game is set with.</summary>
public sealed class Typesetting
{
    ITextMeasurer measurer = new EstimatedWidths();

    public static ITextMeasurer Measurer
    {
        get => World.Shared<Typesetting>().measurer;
        set
        {
            var typesetting = World.Shared<Typesetting>();
            if (typesetting.measurer == value)
                return;
            typesetting.measurer = value;
            World.Current.LayoutChanges++; // Every text may now measure otherwise.
        }
    }
}
