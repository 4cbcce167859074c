/*
 * Covers buying and using up goods, with coins and stacks compared before and after. A new
 * player's 300 coins and 3 hammers are the starting point for the sums. Purchases name the price
 * and currency the client believes in, and the server refuses them when they differ from its own.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;
using Xunit;
using static Hexfable.Backend.Protocol.BackendErrorCode;
using static Hexfable.Backend.Tests.Support.TestContent;

namespace Hexfable.Backend.Tests.Contract;

public abstract partial class BackendContract
{
    [Fact]
    public void A_pack_is_unpacked_onto_the_one_stack_of_its_item()
    {
        var player = Join();
        string stack = player.Held(Hammer)!.ItemInstanceId;

        var bought = Assert.Single(player.Buy($"{Hammer}.pack", 90).Items);

        // The pack adds 48 uses to the 3 already held, giving 51 on the same instance. Items that
        // refer to the stack by its id therefore keep working.
        Assert.Equal((stack, 51), (bought.ItemInstanceId, bought.RemainingUses));
        Assert.Null(player.Held($"{Hammer}.pack"));
        Assert.Equal(210, player.Coins);
    }

    [Fact]
    public void What_was_just_bought_can_be_used_up_at_once()
    {
        var player = Join();
        string instance = player.Buy("itemExtraMove", 160).Items[0].ItemInstanceId;

        Assert.Equal(new ConsumeItemResult(instance, 0), player.Ask(new ConsumeItemRequest(instance, 1)));
        // At zero uses the stack is gone from the inventory, not kept as an empty one.
        Assert.Null(player.Held("itemExtraMove"));
    }

    [Theory]
    [InlineData("item.nothing", 90, "CG", UnknownItem)]
    [InlineData("prize.limited_get_star.1.1", 0, "CG", UnknownItem)]
    [InlineData("unit.hood.exp", 0, "CG", UnknownItem)]
    [InlineData("item.hammer.pack", 89, "CG", PriceMismatch)]
    [InlineData("item.hammer.pack", -90, "CG", PriceMismatch)]
    [InlineData("item.hammer.pack", 0, "VG", PriceMismatch)]
    [InlineData("unit.hood", 100, "CG", AlreadyOwned)]
    [InlineData("unit.king", 200, "CG", NotEnoughCoins)]
    public void A_refused_purchase_changes_nothing(string id, int price, string currency, BackendErrorCode why)
    {
        var player = Join();
        // Leaves 300 - 160 = 140 coins. That is too little for the king at 200 but enough for
        // unit.hood at 100, so the latter is refused for being owned and not for lack of coins.
        player.Buy("itemExtraMove", 160);
        string before = player.Snapshot;

        Assert.Equal(why, player.Refused(new PurchaseItemRequest(id, price, currency)));
        Assert.Equal(before, player.Snapshot);
    }

    [Fact]
    public void Only_what_the_caller_holds_of_a_consumable_can_be_used()
    {
        var (ann, bob) = (Join(), Join());
        string hammers = ann.Held(Hammer)!.ItemInstanceId;
        string training = ann.Buy($"{Starter}.exp30", 60).Items[0].ItemInstanceId;
        string before = ann.Snapshot;

        // An instance id is looked up among the caller's own goods, so Ann's hammers do not exist
        // for Bob.
        Assert.Equal(UnknownItem, bob.Refused(new ConsumeItemRequest(hammers, 1)));
        Assert.Equal(NotEnoughUses, ann.Refused(new ConsumeItemRequest(hammers, 4)));
        Assert.Equal(BadRequest, ann.Refused(new ConsumeItemRequest(hammers, 0)));
        // A negative count, if subtracted, would add five uses.
        Assert.Equal(BadRequest, ann.Refused(new ConsumeItemRequest(hammers, -5)));
        // Training and units are held but are not consumables, so trying to use them is a bad
        // request.
        Assert.Equal(BadRequest, ann.Refused(new ConsumeItemRequest(training, 1)));
        Assert.Equal(BadRequest, ann.Refused(new ConsumeItemRequest(ann.Held(Starter)!.ItemInstanceId, 1)));
        Assert.Equal(before, ann.Snapshot);

        ann.Ask(new ConsumeItemRequest(hammers, 2));
        Assert.Equal(1, ann.Held(Hammer)!.RemainingUses);
    }

    [Fact]
    public void Of_fifty_parallel_purchases_with_coins_for_one_exactly_one_succeeds()
    {
        var owner = Join();
        // The fifty clients log in with one device id and so share one account, each through a
        // client of its own.
        var devices = Enumerable.Range(0, 50).Select(_ => Join(owner.Device)).ToList();
        var refusals = new List<BackendErrorCode>();
        int successes = 0;

        // The purchases are all sent before the first NextFrame, so they can overlap on the
        // server. The frames then run one after another. With 300 coins, one purchase leaves 140,
        // less than the price of 160, so the other 49 must find too few.
        foreach (var device in devices)
            device.Client.Send(
                new PurchaseItemRequest("itemExtraMove", 160, "CG"),
                _ => successes++,
                e => refusals.Add(e.Code)
            );
        devices.ForEach(device => device.NextFrame());

        Assert.Equal(1, successes);
        Assert.Equal(Enumerable.Repeat(NotEnoughCoins, 49), refusals);
        Assert.Equal((140, 1), (owner.Coins, owner.Held("itemExtraMove")!.RemainingUses));
    }
}
