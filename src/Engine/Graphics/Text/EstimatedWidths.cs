using System.Text;

namespace Hexfable.Engine.Graphics;

/// <summary>Widths close to a bold sans-serif's, the same on every machine, for runs without a window.</summary>
public sealed class EstimatedWidths : ITextMeasurer
{
    public float Advance(Font font, bool bold, Rune character) =>
        character.Value switch
        {
            ' ' => 0.23f,
            'i' or 'j' or 'l' or 'I' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.32f,
            'f' or 'r' or 't' or '(' or ')' or '[' or ']' or '-' or '/' => 0.4f,
            'm' or 'w' or 'M' or 'W' or '%' or '@' => 0.92f,
            >= 'A' and <= 'Z' => 0.69f,
            < 0x2000 => 0.6f,
            _ => 1,
        };
}
