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

    /// <summary>Signs that read as "#" once wide and small forms are folded.</summary>
    static readonly int[] Hashes = ['#', '\u266F', '\u22D5', '\u2317', '\u29E3', '\u29E4', '\u29E5'];

    public static UpdateDisplayNameResult Rename(Call call, UpdateDisplayNameRequest request)
    {
        string name = Clean(request.Name);
        string seen = Seen(name);
        Refusal.Unless(!seen.All(char.IsWhiteSpace), "A name needs at least one visible character.");
        Refusal.Unless(
            !EndsLikeSuffix(seen),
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

    /// <summary>
    /// A name such as "Ann#2634", whose shown form, the code less its suffix, would pass for a code: a sign that reads
    /// as "#" and four letters or digits of any script, which a reader takes for those of a code.
    /// </summary>
    /// <param name="seen">The name as a reader sees it.</param>
    static bool EndsLikeSuffix(string seen)
    {
        Rune[] last = [.. seen.EnumerateRunes().TakeLast(SuffixLength)];
        return last.Length == SuffixLength
            && Hashes.Contains(last[0].Value)
            && last[1..].All(rune => Rune.IsLetterOrDigit(rune) || Rune.IsNumber(rune));
    }

    /// <summary>
    /// The name as a reader sees it, to judge it by: wide, small and other compatibility forms folded to the plain
    /// ones (the Kelvin sign to K, a mathematical or full-width digit to its digit), and what shows nothing dropped.
    /// </summary>
    static string Seen(string name) =>
        string.Concat(name.Normalize(NormalizationForm.FormKC).EnumerateRunes().Where(rune => !ShowsNothing(rune)));

    /// <summary>
    /// Marks that join, select or decorate the character before them, format characters such as the zero-width
    /// ones, and the fillers and blanks that hold a place without showing anything.
    /// </summary>
    static bool ShowsNothing(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark
                or UnicodeCategory.Format
                or UnicodeCategory.Control
        || rune.Value
            is 0x115F // Hangul choseong filler
                or 0x1160 // Hangul jungseong filler
                or 0x3164 // Hangul filler
                or 0xFFA0 // halfwidth Hangul filler
                or 0x2800; // braille pattern blank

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
