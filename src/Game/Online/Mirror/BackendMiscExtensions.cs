using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexfable.Online;

/// <summary>The rule for showing display names, and lenient readers of a server function's result.</summary>
public static class BackendMiscExtensions
{
    const int NameSuffixLength = 5;

    /// <summary>A display name without the suffix that makes it unique. A name too short to have one stays whole.</summary>
    public static string ToUserName(this string? name) =>
        name is { Length: > NameSuffixLength } ? name[..^NameSuffixLength] : name ?? "";

    /// <summary>The low 32 bits of the key's whole number; 0 for anything else.</summary>
    public static int GetInt(this JsonObject? json, string key)
    {
        if (json?[key] is not { } value || value.GetValueKind() != JsonValueKind.Number)
            return 0;
        var digits = value.ToJsonString();
        if (ulong.TryParse(digits, CultureInfo.InvariantCulture, out var unsigned))
            return unchecked((int)unsigned);
        return long.TryParse(digits, CultureInfo.InvariantCulture, out var signed) ? unchecked((int)signed) : 0;
    }

    public static bool GetBool(this JsonObject? json, string key) => json?[key]?.GetValueKind() == JsonValueKind.True;

    public static string GetString(this JsonObject? json, string key) =>
        json?[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
}
