using System;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>The word of praise for a chain.</summary>
public sealed class ChainEffectCanvas : FleetingEffect
{
    Text text = null!;
    Image image = null!;

    /// <summary>Shows the word for a chain of <paramref name="num"/>; false when that earns none.</summary>
    public override bool StartWithArg(
        Action? action = null,
        int num = 0,
        decimal dec = 0,
        string? str = null,
        bool sw = false,
        Vector2 pos = default,
        Vector2 targetPos = default
    )
    {
        base.StartWithArg(action);
        text = Node.Find("Text")!.Require<Text>();
        image = Node.Find("Image")!.Require<Image>();
        (text.Content, image.Picture) = ("", null);
        if (WordFor(num, MasterManager.Instance.scoreData.スコア誉め言葉) is not { } word)
        {
            Node.Destroy();
            return false;
        }

        image.Picture = word.スプライトテクスチャ;
        image.Enabled = image.Picture is not null;
        if (!image.Enabled)
            text.Content = Localised(word.テキスト);
        Drift(image.Enabled ? image.Node : text.Node);
        if (word.サウンド.Length > 0)
            word.サウンド.GetRandom().PlayOneShotVoice();
        return true;
    }

    /// <summary>The word of that very count; a chain longer than any listed gets the word of the longest.</summary>
    static ScoreGoodWord? WordFor(int chain, ScoreGoodWord[] words)
    {
        ScoreGoodWord? chosen = null;
        ScoreGoodWord? longest = null;
        foreach (var word in words)
        {
            if (word.チェイン == chain && string.IsNullOrEmpty(chosen?.テキスト))
                chosen = word;
            if (longest is null || word.チェイン > longest.Value.チェイン)
                longest = word;
        }

        return chosen ?? (longest?.チェイン < chain ? longest : null);
    }

    /// <summary>A word is either the id of a text or shown as it stands.</summary>
    static string Localised(string word) => M17N.TextOr(new LocaleTextID(word), word).mainText;
}
