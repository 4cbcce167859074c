namespace Hexfable.Data;

/// <summary>A text in one language: a row of a text table, or the result of a lookup.</summary>
public sealed class LocaleTextText(LocaleTextID textId, string mainText, FileTagKind lang, bool monolithic)
{
    public readonly LocaleTextID textId = textId;
    public readonly string mainText = mainText;
    public readonly FileTagKind lang = lang;

    /// <summary>The text is a whole table, joined.</summary>
    public readonly bool monolithic = monolithic;

    public LocaleTextText(string textId, string mainText, FileTagKind lang, bool monolithic)
        : this(new LocaleTextID(textId), mainText, lang, monolithic) { }

    public static explicit operator LocaleTextText(string? text) => new("", text ?? "", FileTagKind.none, false);

    public static explicit operator string(LocaleTextText text) => text.mainText;

    public override string ToString() => mainText;
}
