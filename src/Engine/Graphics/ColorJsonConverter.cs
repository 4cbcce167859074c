/*
 * Passes colours between JSON and Color's own text form, so both accept the same spellings.
 */
using System;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexfable.Engine.Graphics;

/// <summary>Writes a colour as "#rrggbbaa", and reads it with or without the alpha.</summary>
sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        try
        {
            // A JSON null arrives here as a null string, which Parse refuses like any malformed
            // text.
            return Color.Parse(reader.GetString()!);
        }
        catch (FormatException error)
        {
            throw new JsonException(error.Message, error);
        }
    }

    public override void Write(Utf8JsonWriter writer, Color color, JsonSerializerOptions options) =>
        writer.WriteStringValue(
            "#" + Convert.ToHexStringLower([Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A)])
        );

    /// <summary>
    /// Clamped first, since a byte can't hold a channel outside 0 to 1. Rounding brings every byte
    /// that was read back unchanged.
    /// </summary>
    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
