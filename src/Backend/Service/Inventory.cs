/*
 * Keeps a player's coin balance in the players table and their items in the items table, and reads
 * both afresh from the database on each use, so nothing is cached between calls. Gains go through
 * Grant, which unpacks bundles and ends in AddToStack for items and AddCoins for coins; Purchase
 * checks its request, pays and then uses the same path. Balances are read and then written back in
 * separate statements, which relies on the enclosing transaction and on writers taking turns. A
 * null in uses marks a unique thing, which counts as one.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Content;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Service;

/// <summary>One player's coins and items. There is one stack for each catalog id, and packs are never kept.</summary>
sealed class Inventory(Call call)
{
    /// <summary>
    /// AddCoins cuts the balance off here, so 9990 coins and a gain of 50 leave 9999 and the rest
    /// is lost.
    /// </summary>
    public const int MostCoins = 9999;

    const string PaidCoinCode = "VG";
    /// <summary>
    /// Applied by multiplying first and then dividing as integers, which rounds down: 10 coins
    /// become 1250 / 100 = 12.
    /// </summary>
    const int CoinUpPercent = 125;

    public int Coins => call.Db.One<int>("SELECT coins FROM players WHERE id = @Player", new { call.Player });

    public GetUserInventoryResult Read() =>
        new(Items(), new Dictionary<string, int> { [Catalog.CoinCode] = Coins, [PaidCoinCode] = 0 });

    /// <summary>How many of an item the player holds.</summary>
    public int Count(string item) =>
        call.Db.One<int>(
            "SELECT IFNULL(uses, 1) FROM items WHERE player = @Player AND item = @item",
            new { call.Player, item }
        );

    /// <summary>What a new account is given: its coins, and the starting units and items.</summary>
    public void GiveStart()
    {
        AddCoins(call.Content.Economy.StartingCoins);
        foreach (var (id, count) in StartingStock)
            Grant(id, count);
    }

    /// <summary>The account holds what it was given at the start: it has bought, won and used nothing since.</summary>
    public bool IsAsStarted()
    {
        var held = call.Db.All<(string, int?)>(
            "SELECT item, uses FROM items WHERE player = @Player",
            new { call.Player }
        );
        // The pairs must take the form that Grant stores, null uses for a unique thing and a count
        // otherwise, or a fresh account would not match.
        var given = StartingStock.Select(stock =>
            (stock.Id, Catalog.IsUnique(call.Catalog.Find(stock.Id)!) ? null : (int?)stock.Count)
        );
        // The same cap as in AddCoins, so that starting coins above it still compare equal.
        return Coins == Math.Min(call.Content.Economy.StartingCoins, MostCoins) && held.ToHashSet().SetEquals(given);
    }

    /// <summary>
    /// Shared by GiveStart and IsAsStarted, so that what is given and what is compared cannot drift
    /// apart.
    /// </summary>
    IEnumerable<(string Id, int Count)> StartingStock =>
        call
            .Catalog.Units.Where(unit => unit.Starter)
            .Select(unit => (unit.Id, 1))
            .Concat(call.Catalog.Items.Where(item => item.Start > 0).Select(item => (item.Id, item.Start)));

    /// <summary>A coin reward, raised when the player owns a unit that does so.</summary>
    public int WithCoinUp(int coins) =>
        call.Catalog.Units.Any(unit => unit.CoinUp && Count(unit.Id) > 0) ? coins * CoinUpPercent / 100 : coins;

    /// <summary>
    /// Only the upper end is limited here; a caller that passes a negative amount must first check
    /// that the balance covers it, as Purchase does.
    /// </summary>
    public void AddCoins(long coins) =>
        call.Db.Run(
            "UPDATE players SET coins = @total WHERE id = @Player",
            new { total = Math.Min(Coins + coins, MostCoins), call.Player }
        );

    /// <summary>Gives a catalog entry, unpacking a bundle. A unique thing that is owned already stays one.</summary>
    public void Grant(string id, int count = 1)
    {
        var entry = call.Catalog.Find(id) ?? throw new ArgumentException($"{id} is not in the catalog.", nameof(id));
        if (count <= 0)
            return;
        if (entry.Bundle is not { } bundle)
        {
            AddToStack(id, Catalog.IsUnique(entry) ? null : count);
            return;
        }
        // Repeats in a bundle are summed and multiplied: three bundles of A, A, B grant six A and
        // three B. An item that is itself a bundle is unpacked in turn.
        foreach (var (item, times) in (bundle.Items ?? []).CountBy(item => item))
            Grant(item, times * count);
        AddCoins(count * (bundle.Currencies?[Catalog.CoinCode] ?? 0));
    }

    public PurchaseItemResult Purchase(PurchaseItemRequest request)
    {
        var entry = call.Catalog.Find(request.ItemId);
        Refusal.Unless(entry?.Prices is not null, "This is not for sale.", BackendErrorCode.UnknownItem);
        bool isThePrice = entry.Prices.TryGetValue(request.Currency, out uint price) && price == request.Price;
        Refusal.Unless(isThePrice, "This is not the catalog's price.", BackendErrorCode.PriceMismatch);
        // Checked before paying, since Grant would leave an owned unique thing as it is and the
        // coins would be spent for nothing.
        bool isOwned = Catalog.IsUnique(entry) && Count(entry.Id) > 0;
        Refusal.Unless(!isOwned, "This can be owned only once.", BackendErrorCode.AlreadyOwned);
        Refusal.Unless(Coins >= price, "There are not enough coins.", BackendErrorCode.NotEnoughCoins);

        // Paying first makes room under the cap for coins in a bundle: from 9999, a price of 100
        // and 50 coins inside leave 9949, where the other order would leave 9899.
        AddCoins(-price);
        Grant(entry.Id);
        var bought = entry.Bundle?.Items ?? [entry.Id];
        // Each stack is returned with its whole count, not just the part bought.
        return new([.. Items().Where(item => bought.Contains(item.ItemId))]);
    }

    public ConsumeItemResult Consume(ConsumeItemRequest request)
    {
        string instance = request.ItemInstanceId;
        var (item, uses) = call.Db.One<(string?, int?)>(
            "SELECT item, uses FROM items WHERE instance = @instance AND player = @Player",
            new { instance, call.Player }
        );
        Refusal.Unless(item is not null, "The player holds no such item.", BackendErrorCode.UnknownItem);
        Refusal.Unless(call.Catalog.IsConsumable(item), "Units and their experience are never used up.");
        Refusal.Unless(request.Count >= 1, "At least one use must be taken.");
        // Null uses fail this comparison too, so the subtraction below works on a real count and
        // cannot go below zero.
        Refusal.Unless(request.Count <= uses, "There are not so many left.", BackendErrorCode.NotEnoughUses);

        int left = uses.GetValueOrDefault() - request.Count;
        // An emptied stack loses its row and with it its instance id; a later grant starts a new
        // one.
        call.Db.Run(
            left == 0
                ? "DELETE FROM items WHERE instance = @instance"
                : "UPDATE items SET uses = @left WHERE instance = @instance",
            new { instance, left }
        );
        return new(instance, left);
    }

    List<OwnedItem> Items() =>
        call
            .Db.All<(string Instance, string Item, int? Uses)>(
                "SELECT instance, item, uses FROM items WHERE player = @Player ORDER BY rowid",
                new { call.Player }
            )
            .ConvertAll(row => new OwnedItem(row.Instance, row.Item)
            {
                Class = call.Catalog.Find(row.Item)?.Class,
                DisplayName = row.Item,
                RemainingUses = row.Uses,
            });

    /// <summary>
    /// On a conflict the row keeps its instance id, the newly drawn one is dropped, and counts add
    /// up: 5 and 3 make 8. For a unique thing null plus null stays null.
    /// </summary>
    void AddToStack(string item, int? uses) =>
        call.Db.Run(
            """
            INSERT INTO items VALUES (@instance, @Player, @item, @uses)
            ON CONFLICT (player, item) DO UPDATE SET uses = uses + @uses
            """,
            new
            {
                instance = call.NewId(id => call.Db.One<bool>("SELECT 1 FROM items WHERE instance = @id", new { id })),
                call.Player,
                item,
                uses,
            }
        );
}
