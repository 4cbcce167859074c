/*
 * Checks that boosters bought with coins reach the play and are used up one at a time. The tests
 * click through the real buttons and windows of a GameHarness: Buy makes a purchase and checks its
 * price, and Owned reads the stored count, which must agree with the number on the button.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Play;
using Hexfable.Playtest;
using Xunit;

namespace Hexfable.Tests.Play;

public class BoosterTests : RoadFixture
{
    /// <summary>
    /// The permit is overwritten, not added to, so only these two items can be used in the stage.
    /// </summary>
    static readonly BoardSetup Long = Hopeless with
    {
        Moves = 20,
        Change = level => level.permit = Level.Permits.Move | Level.Permits.Hammer,
    };

    [Fact]
    public void A_booster_bought_in_the_preview_is_taken_into_the_play()
    {
        using var game = GameHarness.AtMap(Regular()).ReplaceStage(1, Long).OpenStage(1);
        var button = World.FindAll<BoosterButtonCtrl>().First(button => button.item?.className == "ItemMove");
        var bought = Buy(game, button);

        game.Click(button.btn_enable).StartStage();

        Assert.InRange(Status.numMoves, Long.Moves + 1, Long.Moves + 10);
        Assert.Equal(bought - 1, Owned(button));
    }

    [Fact]
    public void Hammers_are_used_up_without_a_move_and_more_can_be_bought_in_play()
    {
        using var game = Playing(Long);
        var button = SceneBoard.ButtonOf("ItemHammer")!;
        // Emptying the stock first matters to the purchase below, since Buy waits for a number
        // above zero.
        for (var left = button.num; left > 0; left--)
            UseHammer(left);

        UseHammer(Buy(game, button));
        Assert.Equal(Long.Moves, Status.numMoves);

        void UseHammer(int before)
        {
            // Kept from before the blow, so that a replaced block shows as a different object.
            var target = game.Board[4, 4];
            game.Board.UseItem("ItemHammer", 4, 4).Settle();
            Assert.NotSame(target, game.Board[4, 4]);
            Assert.Equal((before - 1, before - 1), (button.num, Owned(button)));
        }
    }

    static int Owned(BoosterButtonCtrl button) => Records.GetItemInfo(button.item!.guid)!.GetNum(standalone: false);

    /// <summary>
    /// Needs a stock of zero: the last check expects the button to show exactly one sales unit.
    /// </summary>
    static int Buy(GameHarness game, BoosterButtonCtrl button)
    {
        var pack = Records.GetCatalogInfo(button.item!.NetitemIdForPurchase)!;
        var coins = ServerCoins;
        game.Click(button.btn_buy!)
            .Click<BuyConfirmWindow>(window => (Component?)window.itemBuyDecide ?? window.btn_buy_yes)
            .Until(() => button.num > 0 && !BackendManager.Instance.IsBusy);
        Assert.Equal((coins - (int)pack.MirelCoinPrice, pack.salesUnit), (ServerCoins, button.num));
        return button.num;
    }
}
