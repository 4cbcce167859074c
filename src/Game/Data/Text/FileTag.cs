using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Data;

/// <summary>An asset name of the form <c>dir/dir/base.tag.tag.123</c>, taken apart.</summary>
public sealed class FileTag
{
    static readonly Dictionary<string, FileTagKind> KindsByWord = KindsByName();

    readonly OrderedDictionary<FileTagKind, bool> tags = [];
    readonly FileTagKind ext;
    readonly string[] tagList;

    /// <exception cref="OverflowException">A number tag does not fit 32 bits.</exception>
    public FileTag(string pathName)
    {
        this.pathName = pathName;
        var path = pathName.Split('/', '\\');
        dirs = path[..^1];
        orgFileName = path[^1];
        var words = orgFileName.Split('.');
        baseName = words[0];
        tagList = words[1..];

        foreach (var word in tagList)
        {
            if (KindsByWord.TryGetValue(word, out var kind))
            {
                tags[kind] = true;
                ext = kind;
            }
            else if (word.Length > 0 && word.All(char.IsAsciiDigit))
            {
                numberTag = int.Parse(word, CultureInfo.InvariantCulture);
                numberTagStr = word;
                hasNumber = true;
            }
        }
    }

    /// <summary>A loop, since a query over this enumeration would be compiled at run time, which costs milliseconds.</summary>
    static Dictionary<string, FileTagKind> KindsByName()
    {
        Dictionary<string, FileTagKind> kinds = [];
        foreach (var kind in Enum.GetValues<FileTagKind>())
            kinds.Add(kind.ToString(), kind);
        return kinds;
    }

    public string pathName { get; }
    public string orgFileName { get; }
    public string baseName { get; }
    public string[] dirs { get; }
    public bool hasNumber { get; }

    /// <summary>The value of the last all-digit tag; -1 without one.</summary>
    public int numberTag { get; } = -1;

    /// <summary>That tag as written, leading zeros included.</summary>
    public string numberTagStr { get; } = "";

    public string dirPathName => string.Join('/', dirs);
    public string parentDirName => dirs.Length > 0 ? dirs[^1] : "";
    public bool IsPng => IsExt(FileTagKind.png);

    public bool IsTag(FileTagKind kind) => tags.ContainsKey(kind);

    /// <summary>Whether the last known tag is this one.</summary>
    public bool IsExt(FileTagKind kind) => ext == kind;

    public bool IsBaseName(string text) => baseName == text;

    public string GetNameWithNumber() => hasNumber ? $"{baseName}.{numberTag}" : baseName;

    public bool IsNot_jaJP() => GetLang() != FileTagKind.none;

    public bool Is_jaJP() => !IsNot_jaJP();

    /// <summary>The first language tag of the name.</summary>
    public FileTagKind GetLang() => tags.Keys.FirstOrDefault(FileTagLang.IsLangTag);

    /// <summary>The number after each underscore of the base name, 0 where there is none.</summary>
    public int[] SplitNumbers() =>
        [
            .. string.Concat(baseName.Where(c => c == '_' || char.IsAsciiDigit(c)))
                .Split('_')
                .Skip(1)
                .Select(piece => int.TryParse(piece, CultureInfo.InvariantCulture, out var number) ? number : 0),
        ];

    public string[] TagList() => tagList;

    public void Dump()
    {
        Log.Info($"PathName:{pathName}, BaseName:{baseName}, DirNames:{JsonHelper.toJsonArray(dirs)}");
        foreach (var kind in (FileTagKind[])[FileTagKind.eg, FileTagKind.nobat, FileTagKind.odd])
            Log.Info($"{kind}:{IsTag(kind)}");
        Log.Info($"numberTag:{numberTag}");
        Log.Info($"Ext {FileTagKind.png}:{IsPng}");
    }

    public static bool IsSameBaseName(string a, string b) => GetBaseName(a) == GetBaseName(b);

    public static string GetBaseName(string a) => new FileTag(a).baseName;

    public static string GetParentDirName(string a) => new FileTag(a).parentDirName;

    public static string GetNumberTag(string a) => new FileTag(a).numberTagStr;

    public static bool IsTagStatic(string a, FileTagKind kind) => new FileTag(a).IsTag(kind);

    public static bool Is_jaJPStatic(string a) => new FileTag(a).Is_jaJP();

    public static bool IsNot_jaJPStatic(string a) => new FileTag(a).IsNot_jaJP();

    /// <summary>Whether the name is in that language, <see cref="FileTagKind.none"/> being the base language.</summary>
    public static bool IsLangTagStatic(string a, FileTagKind kind) =>
        kind == FileTagKind.none ? Is_jaJPStatic(a) : FileTagLang.IsLangTag(kind) && IsTagStatic(a, kind);
}
