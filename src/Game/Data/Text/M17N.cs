using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Player;

namespace Hexfable.Data;

/// <summary>One language that the game speaks.</summary>
public sealed record LangPair(SystemLanguage systemLang, FileTagKind langTag, string cultureTag, bool spacing);

/// <summary>The game's languages, and the choice among pictures that differ by language.</summary>
public static class M17N
{
    public static readonly LangPair[] LangPairs =
    [
        new(SystemLanguage.English, FileTagKind.enus, "en-US", spacing: false),
        new(SystemLanguage.Japanese, FileTagKind.none, "ja-JP", spacing: false),
        new(SystemLanguage.ChineseSimplified, FileTagKind.zhcn, "zh-CN", spacing: true),
        new(SystemLanguage.ChineseTraditional, FileTagKind.zhtw, "zh-TW", spacing: true),
    ];

    public static readonly IReadOnlyDictionary<SystemLanguage, FileTagKind> Lang2FileTagDic = ByLanguage(p =>
        p.langTag
    );
    public static readonly IReadOnlyDictionary<SystemLanguage, string> Lang2CultureTagDic = ByLanguage(p =>
        p.cultureTag
    );

    /// <summary>The variant in that language, else the English one, else the one without a language.</summary>
    public static Picture? GetLangSprite(IEnumerable<Picture> sprites, FileTagKind langTag) =>
        InBestLanguage(sprites, langTag).FirstOrDefault();

    /// <summary>All variants in the player's language, falling back like <see cref="GetLangSprite"/>.</summary>
    public static Picture[] FilterLangSprites(IEnumerable<Picture> sprites) => InBestLanguage(sprites, PlayerLanguage);

    /// <summary>The player's text for the identifier, or the plain text when there is none.</summary>
    public static LocaleTextText TextOr(LocaleTextID? textId, string? plain) =>
        PlayerDataManager.InstanceOrNull?.GetLocaleTextText(textId, null) ?? (LocaleTextText)plain;

    internal static FileTagKind[] FallbackOrder(FileTagKind lang) =>
        lang == FileTagKind.none ? [lang] : [lang, FileTagKind.enus, FileTagKind.none];

    static FileTagKind PlayerLanguage => PlayerDataManager.InstanceOrNull?.GetUserLangTag() ?? FileTagKind.enus;

    static Picture[] InBestLanguage(IEnumerable<Picture> sprites, FileTagKind lang) =>
        FallbackOrder(lang)
            .Select(step => sprites.Where(sprite => FileTag.IsLangTagStatic(sprite.Name, step)).ToArray())
            .FirstOrDefault(found => found.Length > 0)
        ?? [];

    /// <summary>Any language that the game does not speak counts as the first, English.</summary>
    static Dictionary<SystemLanguage, T> ByLanguage<T>(Func<LangPair, T> value) =>
        Enum.GetValues<SystemLanguage>()
            .ToDictionary(
                lang => lang,
                lang => value(Array.Find(LangPairs, p => p.systemLang == lang) ?? LangPairs[0])
            );
}
