/*
 * Joins the rows of all sheets into lists and lookup sets, once, in the constructor; nothing here
 * changes them afterwards. The constructor throws on broken data, so a finished catalog has unique
 * ids and bundles that hold only consumables. The static helpers serve the sheet rows, which call
 * them while the constructor expands each row into its entries.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Content;

/// <summary>Everything that can be bought, won or owned.</summary>
public sealed class Catalog
{
    public const string CoinCode = "CG";
    public const string ItemTag = "item";
    public const string UniqueTag = "uniq";

    const string CoinPrizePrefix = "currency";
    const string LeaguePrizePrefix = "prize.limited_get_star.";

    readonly Dictionary<string, CatalogEntry> byId = [];
    readonly HashSet<string> consumables;
    readonly HashSet<string> experienceIds;

    /// <exception cref="InvalidDataException">An id is used twice, or a prize is malformed.</exception>
    public Catalog(IReadOnlyList<CatalogSheet> sheets)
    {
        Units = [.. sheets.SelectMany(sheet => sheet.Units)];
        Items = [.. sheets.SelectMany(sheet => sheet.Items)];
        Entries = [.. sheets.SelectMany(sheet => sheet.Entries)];
        // Only the ids of item rows count: packs and experience are stackable or sold too, but are
        // no consumables. The set must be filled before the loop below, which asks IsConsumable.
        consumables = [.. Items.Select(item => item.Id)];
        experienceIds = [.. Units.Select(unit => unit.ExperienceId)];

        foreach (var entry in Entries)
        {
            // Expanded ids can clash as well: an item "a" with a pack price yields "a.pack", which
            // no other row may then use.
            if (!byId.TryAdd(entry.Id, entry))
                throw Broken(entry, "the id is used twice");
            if (entry.Bundle?.Items?.FirstOrDefault(id => !IsConsumable(id)) is { } stranger)
                throw Broken(entry, $"it bundles {stranger}, which is no item");
        }
        LeaguePrizes = [.. Entries.Where(entry => HasPrefix(entry.Id, LeaguePrizePrefix)).Select(ReadRanks)];
    }

    public IReadOnlyList<CatalogEntry> Entries { get; }
    public IReadOnlyList<UnitRow> Units { get; }
    public IReadOnlyList<ItemRow> Items { get; }

    /// <summary>The weekly prizes with the ranks, counted from 1, that win them.</summary>
    internal IReadOnlyList<(int First, int Last, CatalogEntry Prize)> LeaguePrizes { get; }

    public CatalogEntry? Find(string id) => byId.GetValueOrDefault(id);

    /// <summary>The worth of a <c>currency…</c> prize; null for any other id.</summary>
    internal int? CoinsOf(string id) =>
        HasPrefix(id, CoinPrizePrefix) ? (int?)Find(id)?.Bundle?.Currencies?[CoinCode] : null;

    internal bool IsConsumable(string id) => consumables.Contains(id);

    /// <summary>Whether this is the item in which a unit's stars are counted, one point a use.</summary>
    internal bool IsExperience(string id) => experienceIds.Contains(id);

    internal static bool IsUnique(CatalogEntry entry) => entry.Tags?.Contains(UniqueTag) == true;

    /// <summary>
    /// No amount gives no price list at all, which differs from a price of 0.
    /// </summary>
    internal static Dictionary<string, uint>? InCoins(uint? amount) =>
        amount is { } coins ? new() { [CoinCode] = coins } : null;

    internal static CatalogEntry Stackable(string id, uint? price) =>
        new(id)
        {
            Tags = [ItemTag],
            IsStackable = true,
            Prices = InCoins(price),
        };

    static bool HasPrefix(string id, string prefix) => id.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>
    /// The rest of the id after the prefix must be exactly two numbers:
    /// "prize.limited_get_star.2.10" gives ranks 2 to 10, while "prize.limited_get_star.2" has one
    /// part and throws. A single rank is written twice, as in "2.2".
    /// </summary>
    static (int, int, CatalogEntry) ReadRanks(CatalogEntry prize) =>
        prize.Id[LeaguePrizePrefix.Length..].Split('.') is [var from, var to]
        && int.TryParse(from, out int first)
        && int.TryParse(to, out int last)
        && first >= 1
        && first <= last
            ? (first, last, prize)
            : throw Broken(prize, "the id must end in the first and the last rank");

    static InvalidDataException Broken(CatalogEntry entry, string reason) => new($"catalog: {entry.Id}: {reason}.");
}
