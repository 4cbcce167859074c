using System;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexfable.Engine.Storage;

/// <summary>
/// Converts a field of any enumeration. The serialiser's own converter is generic, and compiling it anew for each
/// enumeration took a large share of the game's start.
/// </summary>
/// <param name="byName">Values are written by name, and read by name or number; else only numbers are used.</param>
sealed class EnumMember(Type enumeration, bool byName) : JsonConverter<object>
{
    public override bool HandleNull => true;

    public override object Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var text = reader.TokenType switch
        {
            JsonTokenType.Number => reader.GetInt64().ToString(CultureInfo.InvariantCulture),
            JsonTokenType.String when byName => reader.GetString(),
            _ => null,
        };
        return Parse(enumeration, text);
    }

    /// <summary>The value of a name, or of a number written as text.</summary>
    public static object Parse(Type enumeration, string? text) =>
        Enum.TryParse(enumeration, text, ignoreCase: true, out var value)
            ? value
            : throw new JsonException($"there is no {enumeration.Name} \"{text}\".");

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        if (byName && value.ToString() is [var first, ..] name && !char.IsAsciiDigit(first) && first != '-')
            writer.WriteStringValue(name);
        else
            writer.WriteNumberValue(Convert.ToInt64(value));
    }
}
