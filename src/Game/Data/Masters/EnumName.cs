namespace Hexfable.Data;

/// <summary>Reads enumerations that are stored by member name.</summary>
public static class EnumName
{
    /// <summary>The member of exactly that name; unlike the runtime's parser, it takes no numbers or lists.</summary>
    /// <exception cref="FormatException">No member has that name.</exception>
    public static T Parse<T>(string name)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), name)
            ? Enum.Parse<T>(name)
            : throw new FormatException($"\"{name}\" is not a member of {typeof(T).Name}");

    /// <summary>Lets a stored name, when there is one, decide the value.</summary>
    public static void Read<T>(string? name, ref T value)
        where T : struct, Enum
    {
        if (name is not null)
            value = Parse<T>(name);
    }
}
