using System.Collections.Generic;
using System.Linq;

namespace Hexfable.Data;

/// <summary>The texts of one group in one language.</summary>
public sealed class LocaleText
{
    /// <summary>The language as a <see cref="FileTagKind"/> member name; empty for the base language.</summary>
    public readonly string langTag;
    public readonly string groupTag;

    /// <summary>The table is one long text, a row to a line.</summary>
    public readonly bool monolithic;
    public readonly LocaleTextText[] texts;

    readonly Dictionary<string, LocaleTextText> rowsById = [];

    public LocaleText(string langTag, string groupTag, bool monolithic, LocaleTextText[] texts)
    {
        this.langTag = langTag;
        this.groupTag = groupTag;
        this.monolithic = monolithic;
        this.texts = texts;
        langFileTagKind = langTag == "" ? FileTagKind.none : EnumName.Parse<FileTagKind>(langTag);
        foreach (var row in texts)
            rowsById.TryAdd(row.textId.textId, row);
    }

    public FileTagKind langFileTagKind { get; }

    public LocaleTextText? GetText(LocaleTextID? textId, bool forceNoMonolithic = false)
    {
        if (textId is not { textId.Length: > 0 })
            return null;
        if (!monolithic || forceNoMonolithic)
            return rowsById.GetValueOrDefault(textId.textId);
        var whole = string.Join('\n', texts.Select(row => row.mainText));
        return new LocaleTextText(textId.textId, whole, langFileTagKind, monolithic: true);
    }
}
