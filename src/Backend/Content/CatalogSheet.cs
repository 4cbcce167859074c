using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Content;

/// <summary>One file of the catalog. A row says only what is particular, and expands into its entries.</summary>
public sealed record CatalogSheet
{
    public IReadOnlyList<UnitRow> Units { get; init; } = [];
    public IReadOnlyList<ItemRow> Items { get; init; } = [];
    public IReadOnlyList<PrizeRow> Prizes { get; init; } = [];

    internal IEnumerable<CatalogEntry> Entries =>
        [.. Units.SelectMany(u => u.Entries), .. Items.SelectMany(i => i.Entries), .. Prizes.Select(p => p.Entry)];
}

/// <summary>A character: the unit itself, its experience (<c>id.exp</c>) and its two training packs.</summary>
/// <param name="Starter">Every new account owns it.</param>
/// <param name="CoinUp">Owning it raises the coins of pots and of the daily video.</param>
public sealed record UnitRow(
    string Id,
    Guid Guid,
    uint Price,
    bool Starter = false,
    bool CoinUp = false,
    uint Exp30Price = 60,
    uint Exp100Price = 180
)
{
    public string ExperienceId => $"{Id}.exp";
    public string Exp30Id => $"{Id}.exp30";
    public string Exp100Id => $"{Id}.exp100";

    internal IEnumerable<CatalogEntry> Entries =>
        [
            new(Id)
            {
                Class = Guid.ToString(),
                Tags = [Catalog.UniqueTag],
                Prices = Catalog.InCoins(Price),
            },
            Experience(ExperienceId, 1, null),
            Experience(Exp30Id, 30, Exp30Price),
            Experience(Exp100Id, 100, Exp100Price),
        ];

    // No class: the game reads a unit's GUID there as owning the unit.
    static CatalogEntry Experience(string id, int points, uint? price) =>
        Catalog.Stackable(id, price) with
        {
            CustomData = $$"""{"unit":{{points}}}""",
        };
}

/// <summary>A consumable, sold singly at <paramref name="Price"/> or in a pack (<c>id.pack</c>).</summary>
/// <param name="Start">How many a new account holds.</param>
public sealed record ItemRow(
    string Id,
    Guid Guid,
    uint? Price = null,
    uint? PackPrice = null,
    int PackSize = 3,
    int Start = 0
)
{
    public string? PackId => PackPrice is null ? null : $"{Id}.pack";

    internal IEnumerable<CatalogEntry> Entries
    {
        get
        {
            yield return Catalog.Stackable(Id, Price) with
            {
                Class = Guid.ToString(),
            };
            if (PackId is not null)
                yield return new(PackId)
                {
                    Tags = [Catalog.ItemTag],
                    Prices = Catalog.InCoins(PackPrice),
                    Bundle = new([.. Enumerable.Repeat(Id, PackSize)]),
                };
        }
    }
}

/// <summary>A bundle that is won, not sold: a pot's <c>currency…</c> prize or a league prize.</summary>
public sealed record PrizeRow(string Id, uint? Coins = null, IReadOnlyList<string>? Items = null)
{
    internal CatalogEntry Entry => new(Id) { Bundle = new(Items ?? [], Catalog.InCoins(Coins)) };
}
