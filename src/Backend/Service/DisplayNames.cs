using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Service;

/// <summary>A display name is the chosen name and a suffix such as "#1234", which makes it a unique friend code.</summary>
static class DisplayNames
{
    const int LongestName = 20;
    const int SuffixLength = 5;

    /// <summary>Digits are easiest to pass on; letters join them only once a name is very common.</summary>
    const int TriesWithDigits = 20;
    const int Tries = 100;

    public static UpdateDisplayNameResult Rename(Call call, UpdateDisplayNameRequest request)
    {
        string name = Clean(request.Name);
        Refusal.Unless(name.Length > 0, "A name needs at least one visible character.");

        string? code = Suffixes(call)
            .Select(suffix => name + suffix)
            .FirstOrDefault(code => OwnerOf(call, code) is not { } owner || owner == call.Player);
        Refusal.Unless(code is not null, "Too many players have this name.", BackendErrorCode.NameTaken);
        call.Db.Run("UPDATE players SET display_name = @code WHERE id = @Player", new { code, call.Player });
        return new(code);
    }

    public static string? OwnerOf(Call call, string displayName) =>
        call.Db.One<string>("SELECT id FROM players WHERE display_name = @displayName", new { displayName });

    static string Clean(string name) =>
        string.Concat(name.EnumerateRunes().Where(IsPrintable).SkipWhile(Rune.IsWhiteSpace).Take(LongestName)).Trim();

    static bool IsPrintable(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
            );

    /// <summary>The player's own suffix, then random ones.</summary>
    static IEnumerable<string> Suffixes(Call call)
    {
        if (Profiles.Own(call).DisplayName is { } current)
            yield return current[^SuffixLength..];
        for (int i = 0; i < Tries; i++)
        {
            string alphabet = i < TriesWithDigits ? "0123456789" : "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
            yield return "#" + call.Options.Random.GetString(alphabet, SuffixLength - 1);
        }
    }
}
