using System;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexfable.Engine.Graphics;

/// <summary>Writes a colour as "#rrggbbaa", and reads it with or without the alpha.</summary>
sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.GetString() is not ['#', .. { Length: 6 or 8 } digits] || !digits.All(char.IsAsciiHexDigit))
            throw new JsonException("A colour is written \"#rrggbb\" or \"#rrggbbaa\".");
        var bytes = Convert.FromHexString(digits.PadRight(8, 'f'));
        return new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }

    public override void Write(Utf8JsonWriter writer, Color color, JsonSerializerOptions options) =>
        writer.WriteStringValue(
            "#" + Convert.ToHexStringLower([Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A)])
        );

    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
