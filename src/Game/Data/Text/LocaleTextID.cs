using System.Diagnostics.CodeAnalysis;
using Hexfable.Engine.Storage;

namespace Hexfable.Data;

/// <summary>Names a text as <c>group.key</c>. Tests as true when it names one.</summary>
[WrittenAsText]
public sealed class LocaleTextID(string? textId)
{
    public string textId = textId ?? "";

    string? _tag;

    public LocaleTextID()
        : this("") { }

    /// <summary>The text's group.</summary>
    public string tag => _tag ??= textId.Split('.', 2)[0];

    public static implicit operator bool([NotNullWhen(true)] LocaleTextID? id) => !string.IsNullOrEmpty(id?.textId);

    public static bool operator true([NotNullWhen(true)] LocaleTextID? id) => id;

    public static bool operator false([NotNullWhen(false)] LocaleTextID? id) => !(bool)id;

    public override string ToString() => textId;
}
