using System.Collections.Generic;
using System.Globalization;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;

namespace Hexfable.Shell;

/// <summary>Fills its node's text from the text tables, in the player's language and that language's font.</summary>
public abstract class LocaleTextView : Component
{
    /// <summary>Extra letter spacing for Chinese, which nothing reads: Chinese is set like the other languages.</summary>
    public float zhSpacing = 9;

    /// <summary>Code has set the id or the text, so a restart leaves the view alone.</summary>
    public bool byProgram;
    public bool forceJapanese;

    public string text => textObj?.Content ?? "";

    /// <summary>The player's language, or the device's until there is a player.</summary>
    public static FileTagKind Language =>
        PlayerDataManager.InstanceOrNull?.GetUserLangTag()
        ?? M17N.Lang2FileTagDic.GetValueOrDefault(Platform.Language, FileTagKind.enus);

    protected abstract LocaleTextID? ShownId { get; }

    Text? textObj => field ??= Node.Get<Text>();

    public static Font FontOf(FileTagKind lang)
    {
        var loader = DataAssetLoader.Instance;
        var font = lang switch
        {
            FileTagKind.none or FileTagKind.enus => loader?.fontJajp,
            FileTagKind.zhcn => loader?.fontZhcn,
            FileTagKind.zhtw => loader?.fontZhtw,
            _ => null,
        };
        return font ?? loader?.fontSystem ?? Font.Default;
    }

    public void Restart()
    {
        if (!byProgram)
            Resolve();
    }

    public void SetText(string value, FileTagKind lang)
    {
        byProgram = true;
        Show(value, lang);
    }

    public void SetText(LocaleTextText? ltt) => SetText(ltt?.mainText ?? "", ltt?.lang ?? Language);

    /// <summary>Shows a text of the player's language with its placeholders filled. It needs the player's record.</summary>
    public void SetTextIdFormat(LocaleTextID tid, params object?[] args)
    {
        if (PlayerDataManager.InstanceOrNull?.GetLocaleTextText(tid) is { } found)
            SetText(string.Format(CultureInfo.InvariantCulture, found.mainText, args), found.lang);
    }

    public void SetTextIdFormat(string rawTextId, params object?[] args) =>
        SetTextIdFormat(new LocaleTextID(rawTextId), args);

    public void ToggleForceJapanese()
    {
        forceJapanese = !forceJapanese;
        Resolve();
    }

    protected void Resolve()
    {
        if (ShownId is { textId.Length: > 0 } id && textObj is not null && LookUp(id) is { } found)
            Show(found.mainText, found.lang);
    }

    LocaleTextText? LookUp(LocaleTextID id) =>
        forceJapanese ? DataAssetLoader.GetLocaleTextText(FileTagKind.none, id)
        : PlayerDataManager.InstanceOrNull is { } player ? player.GetLocaleTextText(id)
        : DataAssetLoader.GetLocaleTextTextFallback(id, Language);

    void Show(string value, FileTagKind lang)
    {
        if (textObj is not { } label)
            return;
        label.Content = value;
        label.Style = label.Style with { Font = FontOf(lang), LetterSpacing = 0 };
    }
}
