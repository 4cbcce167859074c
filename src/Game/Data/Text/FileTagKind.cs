using System;
using System.Linq;

namespace Hexfable.Data;

/// <summary>The words that mean something after the base name of an asset. Each member is spelt as its tag.</summary>
public enum FileTagKind
{
    /// <summary>No tag; as a language, the base language (Japanese).</summary>
    none = 0,
    eg = 1,
    nobat = 2,
    odd = 3,
    png = 4,
    compress = 5,
    enus = 16,
    zhcn = 17,
    zhtw = 18,
    length = 19,
}

/// <summary>Knows which tags name a language.</summary>
public static class FileTagLang
{
    const int LastOtherKind = 15;

    static readonly FileTagKind[] LangTags = [.. Enum.GetValues<FileTagKind>().Where(k => (int)k > LastOtherKind)];

    public static bool IsLangTag(FileTagKind kind) => LangTags.Contains(kind);
}
