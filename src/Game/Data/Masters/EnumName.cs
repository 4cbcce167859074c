using System;
using System.Runtime.CompilerServices;

namespace Hexfable.Data;

/// <summary>Reads enumerations that are stored by member name.</summary>
public static class EnumName
{
    /// <summary>The member of exactly that name; unlike the runtime's parser, it takes no numbers or lists.</summary>
    /// <exception cref="UnknownMemberException">No member has that name.</exception>
    public static T Parse<T>(string name, [CallerArgumentExpression(nameof(name))] string field = "")
        where T : struct, Enum =>
        // The runtime's generic parser is compiled anew for every enumeration, at the start, when shapes and obstacles
        // are read; its plain form needs nothing compiled.
        Enum.IsDefined(typeof(T), name)
            ? (T)Enum.Parse(typeof(T), name)
            : throw new UnknownMemberException(field, name, typeof(T));

    /// <summary>Lets a stored name, when there is one, decide the value.</summary>
    public static void Read<T>(string? name, ref T value, [CallerArgumentExpression(nameof(name))] string field = "")
        where T : struct, Enum
    {
        if (name is not null)
            value = Parse<T>(name, field);
    }
}

/// <summary>A field holds a name that its enumeration lacks.</summary>
public sealed class UnknownMemberException(string field, string name, Type enumeration)
    : FormatException($"\"{name}\" is not a member of {enumeration.Name}.")
{
    public string Field { get; } = field;
}
