/*
 * Checks which chosen items become skills for a stage, and that an owned item is consumed on the
 * server exactly once. Each test fills the manager's item list, chooses by guid, resets the item
 * skills and lets the network settle before it looks at the result. The online fixture supplies
 * the scripted network and the signed-in player.
 */
using System;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Online;
using Hexfable.Rules;
using Hexfable.Skills;
using Hexfable.Tests.Online;
using Xunit;

namespace Hexfable.Tests.Rules;

public sealed class BaggageTests : OnlineFixture
{
    const string Consume = "ConsumeItem";

    readonly BaggageManager baggage;

    public BaggageTests() => baggage = StageTemplates.Play.CreateNode().Require<BaggageManager>();

    [Fact]
    public void A_chosen_item_comes_along_unless_it_must_be_owned_and_is_not()
    {
        baggage.items = [Item(""), Item("item.unowned"), Item("")];
        baggage.SetUseItems([baggage.items[1].guid]);
        baggage.ResetItemSkills(false);
        Assert.False(baggage.IsBuggageSkills());

        // The choice of the unowned item still stands here, so the single skill found below also
        // shows that it stays behind.
        baggage.InsertUseItem(baggage.items[2].guid);
        baggage.ResetItemSkills(false);
        Settle();
        Assert.Same(baggage.items[2].skillData, Assert.Single(baggage.GetSkills()).skillData);
        Assert.Equal(0, Network.Count(Consume));
    }

    [Theory, InlineData(true), InlineData(false)]
    public void An_owned_item_is_paid_for_once_and_left_behind_if_that_fails(bool paid)
    {
        SignIn();
        var stock = GameContent.Current.Get<UnitMaster>("jack").Exp30NetItemId;
        Backend.PurchaseItem(stock, (int)Player.GetCatalogInfo(stock)!.MirelCoinPrice, BackendMisc.MirelCoinCode);
        Settle();
        if (paid)
            Network.Answer(Consume, new ConsumeItemResult("stack", 0));
        else
            Network.Fail(Consume);
        baggage.items = [Item(stock)];
        baggage.InsertUseItem(baggage.items[0].guid);

        baggage.ResetItemSkills(false);
        Settle();

        // One request goes out in either case. A failed one is not repeated, and the skill is then
        // missing.
        Assert.Equal((1, paid), (Network.Count(Consume), baggage.IsBuggageSkills()));
    }

    static ItemMaster Item(string catalogId) =>
        new()
        {
            guid = Guid.NewGuid(),
            className = nameof(UnitLine),
            skillData = new(),
            NetitemId = catalogId,
        };
}
