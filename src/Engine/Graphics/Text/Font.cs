using System.Collections.Generic;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>The system's lettering for one language; the same character takes other forms in each.</summary>
public sealed class Font : IAsset
{
    Font(string name, string language) => (Name, Language) = (name, language);

    public static Font Default { get; } = new("Default", "ja");
    public static Font Japanese { get; } = new("Japanese", "ja");
    public static Font SimplifiedChinese { get; } = new("SimplifiedChinese", "zh-CN");
    public static Font TraditionalChinese { get; } = new("TraditionalChinese", "zh-TW");

    public static IReadOnlyList<Font> All { get; } = [Default, Japanese, SimplifiedChinese, TraditionalChinese];

    public string Name { get; }

    /// <summary>The language tag that the host picks the typeface by.</summary>
    public string Language { get; }

    public override string ToString() => Name;
}
