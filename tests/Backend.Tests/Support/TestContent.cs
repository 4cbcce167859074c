/*
 * Builds the fixed content that the backend tests run on, and names the entries that they refer
 * to. Make fills catalog, settings, economy and stages from the same constants, so tests can work
 * out expected values from here, such as 300 starting coins or a price of 160 for itemExtraMove.
 */
using System;
using System.Linq;
using Hexfable.Backend.Content;

namespace Hexfable.Backend.Tests.Support;

/// <summary>A small catalog and economy that stay put while the shipped ones are tuned.</summary>
static class TestContent
{
    public const string Title = "hexfable";
    public const string Starter = "unit.hood";
    public const string King = "unit.king";
    public const string Hammer = "item.hammer";

    /// <summary>
    /// Fixed, while the other entries get a new Guid at each call of Make, so this one can be
    /// compared across calls.
    /// </summary>
    public static readonly Guid StarterGuid = new("00000000-0000-0000-0000-000000000001");

    /// <summary>The main levels "0001" to "0040", by number. The last opens the league.</summary>
    public const int CampaignLength = 40;

    /// <summary>
    /// Used in LeagueSeasonArray and again as the key of the season's levels in Make; the two have
    /// to match.
    /// </summary>
    public const string Season = "5ea50000-0000-0000-0000-000000000001";

    /// <summary>The season's levels, which come round in turn.</summary>
    public static readonly string[] LeagueLevels = ["ab12", "cd34", "ef56"];

    /// <summary>
    /// Pads with zeros to four digits: 7 gives "0007" and 40 gives "0040".
    /// </summary>
    public static string CampaignLevel(int number) => $"{number:D4}";

    public static BackendContent Make() =>
        new(
            new Catalog([
                new CatalogSheet
                {
                    Units =
                    [
                        new(Starter, StarterGuid, 100, Starter: true),
                        new(King, Guid.NewGuid(), 200, CoinUp: true),
                    ],
                    Items =
                    [
                        new(Hammer, Guid.NewGuid(), PackPrice: 90, PackSize: 48, Start: 3),
                        new("itemExtraMove", Guid.NewGuid(), Price: 160),
                    ],
                    Prizes =
                    [
                        new("currency10", 10),
                        new("prize.limited_get_star.1.1", 500),
                        new("prize.limited_get_star.2.3", Items: [Hammer, Hammer]),
                    ],
                },
            ]),
            new()
            {
                ["FriendPotStarArray"] = "5,9",
                ["FriendPotCoinArray"] = "40,80",
                ["LeagueSeasonArray"] = $"0:{Season}",
            },
            new Economy(Title, StartingCoins: 300, PotCoins: 30, new() { ["currency10"] = 1 }),
            new Stages(
                [.. Enumerable.Range(1, CampaignLength).Select(CampaignLevel)],
                new() { [Season] = LeagueLevels }
            )
        );
}
