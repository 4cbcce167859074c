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
        Refusal.Unless(
            !EndsLikeSuffix(name),
            "A name may not end as a friend code does.",
            BackendErrorCode.NameLikeCode
        );

        string? code = Suffixes(call).Select(suffix => name + suffix).FirstOrDefault(code => IsFree(call, code));
        Refusal.Unless(code is not null, "Too many players have this name.", BackendErrorCode.NameTaken);
        call.Db.Run("UPDATE players SET display_name = @code WHERE id = @Player", new { code, call.Player });
        return new(code);
    }

    /// <summary>
    /// The owner of a friend code, read aloud and typed again, so its letters A to Z match in either case. A world made
    /// before codes were kept apart in case may hold two that differ in case alone: then only the exact one matches.
    /// </summary>
    public static string? OwnerOf(Call call, string displayName)
    {
        var owners = call.Db.All<(string Id, string Code)>(
            """
            SELECT id, display_name FROM players WHERE display_name = @displayName COLLATE NOCASE
            ORDER BY display_name = @displayName DESC LIMIT 2
            """,
            new { displayName }
        );
        return owners.Count == 1 || (owners.Count > 0 && owners[0].Code == displayName) ? owners[0].Id : null;
    }

    /// <summary>No other player has this code, in any case.</summary>
    static bool IsFree(Call call, string code) =>
        !call.Db.One<bool>(
            "SELECT 1 FROM players WHERE display_name = @code COLLATE NOCASE AND id <> @Player",
            new { code, call.Player }
        );

    /// <summary>A name such as "Ann#2634", whose shown form, the code less its suffix, would pass for a code.</summary>
    static bool EndsLikeSuffix(string name) =>
        name.Length >= SuffixLength
        && name[^SuffixLength] == '#'
        && name[^(SuffixLength - 1)..].All(char.IsAsciiLetterOrDigit);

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
