using Hexfable.Engine.Graphics;

namespace Tamber;

/// <summary>Colours beyond the engine's own.</summary>
public static class ColorEx
{
    public static Color halfgray => new(0.56f, 0.56f, 0.56f);
}
