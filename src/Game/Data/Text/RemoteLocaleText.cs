using System.Collections.Generic;
using System.Linq;

namespace Hexfable.Data;

/// <summary>A text delivered by the remote settings, in whichever languages arrived.</summary>
public sealed class RemoteLocaleText(LocaleTextID tid)
{
    public readonly LocaleTextID tid = tid;
    public readonly Dictionary<FileTagKind, string> texts = [];

    public RemoteLocaleText(string tid)
        : this(new LocaleTextID(tid)) { }

    public void AddText(string text, FileTagKind lang) => texts[lang] = text;

    /// <summary>The text in that language, else in English, else in the base language, else empty.</summary>
    public LocaleTextText GetText(FileTagKind lang)
    {
        var key = M17N.FallbackOrder(lang).FirstOrDefault(texts.ContainsKey);
        return new LocaleTextText(tid, texts.GetValueOrDefault(key, ""), lang, monolithic: false);
    }
}
