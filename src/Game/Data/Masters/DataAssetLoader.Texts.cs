/*
 * Finds localized text in the enabled loader's tables: language and group tag together pick a
 * table, and the text id picks the entry in it. The exact lookup stops at the language asked for,
 * while the fallback one turns to the base language, FileTagKind.none, first for a missing table
 * and then for a missing entry. Null comes back when nothing is found.
 */
using Hexfable.Engine.Scenes;

namespace Hexfable.Data;

public sealed partial class DataAssetLoader
{
    public static LocaleText[]? GetLocaleTexts() => Instance?.localeTexts;

    public static LocaleText? GetLocaleText(FileTagKind langTag, string? groupTag)
    {
        if (string.IsNullOrEmpty(groupTag) || GetLocaleTexts() is not { } tables)
            return null;
        foreach (var table in tables)
        {
            if (table.langFileTagKind == langTag && table.groupTag == groupTag)
                return table;
        }
        // A miss logs all the tables, even when the fallback lookup then finds the text in the
        // base language.
        foreach (var table in tables)
            Log.Info($"error {table.langTag}:{table.langFileTagKind}, {table.groupTag}:{groupTag} ");
        return null;
    }

    /// <summary>The text in exactly that language.</summary>
    public static LocaleTextText? GetLocaleTextText(FileTagKind langTag, LocaleTextID textId) =>
        GetLocaleText(langTag, textId.tag)?.GetText(textId);

    /// <summary>The text in that language, else in the base language. Whatever is missing is warned of.</summary>
    public static LocaleTextText? GetLocaleTextTextFallback(LocaleTextID textId, FileTagKind lang)
    {
        var table = GetLocaleText(lang, textId.tag);
        if (table is null && BaseTable() is { } substitute)
        {
            table = substitute;
            Log.Warn($"text tag:{textId.tag} is not found at lang:{lang}");
        }

        var text = table?.GetText(textId);
        if (text is null && table is not null && BaseTable() is { } fallback)
        {
            Log.Warn($"textId:{textId} is not found at lang:{lang}");
            text = fallback.GetText(textId);
        }

        if (text is null)
            Log.Warn($"textId:{textId} is not found");
        return text;

        // Null when the base language itself was asked for, so a miss there is not searched twice.
        LocaleText? BaseTable() => lang == FileTagKind.none ? null : GetLocaleText(FileTagKind.none, textId.tag);
    }
}
