namespace Hexfable.Engine.Graphics;

/// <summary>Where a line may end: between Latin words, and between any Chinese or Japanese characters that may part.</summary>
static class LineBreaks
{
    const string NeverStart =
        "、。，．・：；？！‼⁉ー〜～…‥々ゝゞヽヾ）］｝〕〉》」』】’”％♪"
        + "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ"
        + ",.:;?!)]}%";

    const string NeverEnd = "（［｛〔〈《「『【‘“([{";

    /// <summary>Whether a new line may start at this index.</summary>
    public static bool AllowedAt(string text, int index)
    {
        char before = text[index - 1],
            after = text[index];
        if (IsSpace(after) || char.IsLowSurrogate(after) || NeverStart.Contains(after) || NeverEnd.Contains(before))
            return false;
        return IsSpace(before) || IsWide(before) || IsWide(after) || (before is '-' or '—' && char.IsLetter(after));
    }

    public static bool IsSpace(char character) => character is ' ' or '\u3000';

    public static bool EndsClause(char character) => "、。，：；！？".Contains(character);

    public static bool IsWide(char character) => character >= '\u2e80';
}
