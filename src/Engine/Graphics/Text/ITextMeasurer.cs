using System.Text;

namespace Hexfable.Engine.Graphics;

/// <summary>Knows how wide characters are. A host that draws provides its real fonts' widths.</summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves for a character, as a share of the font size.</summary>
    float Advance(Font font, bool bold, Rune character);
}
