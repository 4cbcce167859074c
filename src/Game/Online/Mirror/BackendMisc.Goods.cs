/*
 * Turns the backend's inventory, currencies and catalog into the mirror's own records. ReadCatalog
 * goes through the same catalog twice: once for entries whose tags mark them for the mirror, once
 * for league prizes, which are recognised by the start of their id. ReadPrizes works out the rank
 * range of each prize from that id, carrying the end from one row to the next, so it depends on
 * the order in which it visits them.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Online;

// Copies the inventory, the coins, the catalog and the league's prizes into the mirror.
public static partial class BackendMisc
{
    /// <summary>
    /// Stands in the price field when the entry has no price in the coin, so the field alone cannot
    /// tell this from a real price of the same amount.
    /// </summary>
    const uint PriceWhenNotForSale = 9999;

    /// <summary>
    /// A null or empty list empties the mirrored inventory but leaves the offline records as they
    /// are. The refill step runs in either case.
    /// </summary>
    public static void ReflectUserInventory(IReadOnlyList<OwnedItem>? items)
    {
        Mirror.inventoryInfos = [.. (items ?? []).Select(ReadOwnedItem)];
        if (items is { Count: > 0 })
            PlayerDataManager.Instance.UpdateOfflineInfosFromNetworkInventoryData();
        PlayerDataManager.Instance.GiveRefillUsedMeanwhile();
    }

    public static void ReflectVirtualCurrency(IReadOnlyDictionary<string, int>? currencies)
    {
        int coin = currencies?.GetValueOrDefault(MirelCoinCode) ?? 0;
        // The value is capped by the coins held: 5 coins with a value of 8 are stored as 5 and 5.
        // The log line below shows the uncapped 8. A missing currency counts as 0.
        int value = currencies?.GetValueOrDefault(MirelValueCode) ?? 0;
        (Mirror.MirelCoin, Mirror.MirelValue) = (coin, Math.Min(coin, value));
        Log.Info($"wc:{MirelCoinCode}={coin}, wv:{MirelValueCode}={value}");
    }

    /// <summary>
    /// Both lists are read completely before either is assigned, so an entry whose custom data
    /// cannot be read leaves the old catalog and the old prizes together.
    /// </summary>
    public static void ReflectCatalogItems(IReadOnlyList<CatalogEntry>? catalog) =>
        (Mirror.catalogInfos, Mirror.limitedGetStarPrizeInfos) = ReadCatalog(catalog ?? []);

    /// <summary>
    /// Reads a catalog of every kind of entry once, on any thread, so that the first real catalog holds up no frame: its
    /// first reading takes a frame's time.
    /// </summary>
    public static void PrepareCatalogReading() =>
        ReadCatalog([
            new("sample") { Tags = [CI_TagNetworkSavedItem], CustomData = """{"unit":1}""" },
            new($"{CI_NamePrizeLimitedGetStar}1.2")
            {
                Tags = [CI_TagUniq],
                Prices = new Dictionary<string, uint> { [MirelCoinCode] = 1 },
                Bundle = new(["sample"], new Dictionary<string, uint> { [MirelCoinCode] = 1 }),
            },
        ]);

    /// <summary>
    /// Prizes are sought in the whole catalog, not just among the mirrored entries, as they need
    /// not carry either tag. The spreads run the lazy queries here, so no reading is put off until
    /// later.
    /// </summary>
    static (List<CatalogInfo> Entries, List<PrizeInfo> Prizes) ReadCatalog(IReadOnlyList<CatalogEntry> catalog) =>
        ([.. catalog.Where(IsMirrored).Select(ReadCatalogEntry)], [.. ReadPrizes(catalog)]);

    static InventoryInfo ReadOwnedItem(OwnedItem item) =>
        new()
        {
            guid = SerializableGuid.ParseOrEmpty(item.Class),
            BundleContents = item.BundleContents?.ToList(),
            NetitemId = item.ItemId,
            DisplayName = item.DisplayName,
            RemainingUses = item.RemainingUses,
            ItemInstanceId = item.ItemInstanceId,
        };

    static bool IsMirrored(CatalogEntry entry) =>
        entry.Tags?.Any(tag => tag is CI_TagNetworkSavedItem or CI_TagUniq) == true;

    /// <summary>
    /// Relies on IsMirrored having passed the entry, which proves that Tags is not null. An entry
    /// with both tags is not consumable, and empty custom data means a unit of 1.
    /// </summary>
    static CatalogInfo ReadCatalogEntry(CatalogEntry entry) =>
        new()
        {
            guid = SerializableGuid.ParseOrEmpty(entry.Class),
            NetitemId = entry.Id,
            IsStackable = entry.IsStackable,
            MirelCoinPrice = entry.Prices?.GetValueOrDefault(MirelCoinCode, PriceWhenNotForSale) ?? PriceWhenNotForSale,
            isConsumable = !entry.Tags!.Contains(CI_TagUniq),
            unit = string.IsNullOrEmpty(entry.CustomData)
                ? 1
                : Json.Read<NetitemCustomData>(entry.CustomData, OnlineRecords.Default).unit,
            BundledItems = entry.Bundle?.Items?.ToList(),
        };

    /// <summary>From the last ranks to the first: a row that names only its start ends just before the row above.</summary>
    static IEnumerable<PrizeInfo> ReadPrizes(IEnumerable<CatalogEntry> catalog)
    {
        var prizes = catalog.Where(entry => entry.Id.StartsWith(CI_NamePrizeLimitedGetStar, StringComparison.Ordinal));
        int rankEnd = 0;
        // Ids ending in 4.10, 2 and 1 are visited in that order and give the ranks 4 to 10, 2 to 3
        // and 1 to 1.
        foreach (var prize in prizes.OrderByDescending(entry => entry.Id, StringComparer.Ordinal))
        {
            if (RanksOf(prize.Id) is not { } ranks)
                continue;
            // An end in the id takes precedence over the one carried from the previous row.
            if (ranks.Length > 1)
                rankEnd = ranks[1];
            if (prize.Bundle is not { } bundle)
                continue;
            // The coins are the smallest amount among the bundle's currencies. DefaultIfEmpty
            // supplies a 0 where there are none, since Min throws on an empty sequence of numbers.
            yield return new PrizeInfo
            {
                catalogNetitemId = prize.Id,
                rankStart = ranks[0],
                rankEnd = rankEnd,
                prizeNetitemIds = [.. bundle.Items ?? []],
                coinNum = bundle.Currencies?.Values.DefaultIfEmpty().Min() ?? 0,
            };
            // The next row ends just before this one starts: after a start of 4, it ends at 3
            // unless its id says otherwise.
            rankEnd = ranks[0] - 1;
        }
    }

    /// <summary>
    /// An id ending in 4.10 gives 4 and 10, one ending in 3 gives just 3. The caller has checked
    /// the prefix, so cutting it off by length is valid.
    /// </summary>
    static int[]? RanksOf(string prizeId)
    {
        try
        {
            string[] pieces = prizeId[CI_NamePrizeLimitedGetStar.Length..].Split('.');
            return Array.ConvertAll(pieces, piece => int.Parse(piece, CultureInfo.InvariantCulture));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // An unreadable name costs only its own row; the caller skips it and reads the rest of
            // the catalog.
            Log.Warn($"CatalogPrizeNameError:{prizeId}:{error.Message}");
            return null;
        }
    }
}
