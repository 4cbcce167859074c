using System.Collections.Generic;
using System.Globalization;
using Hexfable.Data;
using Hexfable.Engine.Hosting;

namespace Hexfable.Player;

public sealed partial class PlayerDataManager
{
    public SystemLanguage GetUserLang() => playerData.userLang;

    public void SetUserLang(SystemLanguage lang) => playerData.userLang = lang;

    public FileTagKind GetUserLangTag() => M17N.Lang2FileTagDic.GetValueOrDefault(GetUserLang(), FileTagKind.enus);

    public string GetUserCultureTag() => M17N.Lang2CultureTagDic.GetValueOrDefault(GetUserLang(), "en-US");

    public CultureInfo GetUserCultureInfo() => CultureInfo.GetCultureInfo(GetUserCultureTag());

    /// <summary>The table of one text group in the player's language.</summary>
    public LocaleText? GetLocaleText(string tag) => DataAssetLoader.GetLocaleText(GetUserLangTag(), tag);

    /// <summary>The text in the player's language or the forced one, else in the base language.</summary>
    public LocaleTextText? GetLocaleTextText(LocaleTextID? textId, FileTagKind? forceLang = null) =>
        string.IsNullOrEmpty(textId?.textId)
            ? null
            : DataAssetLoader.GetLocaleTextTextFallback(textId, forceLang ?? GetUserLangTag());

    public LocaleTextText? GetLocaleTextText(string rawTextId) => GetLocaleTextText(new LocaleTextID(rawTextId));

    /// <summary>The text with its holes filled; empty when there is no such text.</summary>
    public string GetLocaleTextString(string rawTextId, params object?[] args) =>
        GetLocaleTextText(rawTextId) is { } text ? string.Format(GetUserCultureInfo(), text.mainText, args) : "";
}
