/*
 * Uses each item of the bar once in a full game and checks that the board changes, that the
 * player's stock falls from three to two and that the network is told exactly once.
 */
using Hexfable.Data;
using Hexfable.Player;
using Hexfable.Playtest;
using Xunit;

namespace Hexfable.Tests.Skills;

public class ItemRoadTests
{
    [Theory, InlineData("hammer"), InlineData("wand"), InlineData("shuffle"), InlineData("genocide")]
    public void An_item_of_the_bar_works_on_the_first_tap_and_leaves_two_of_a_new_players_three(string name)
    {
        // The goal of 999 is far out of reach, so the level cannot be won midway, and setting all
        // permit bits allows every item.
        var setup = BoardSetup.Quiet.With("r", (0, 0), (0, 1), (0, 2)) with
        {
            Goals = [(NormaTarget.Block_Red, 999)],
            Change = level => level.permit = (Level.Permits)~0,
        };
        using var game = GameHarness.Playing(setup);
        var item = GameContent.Current.Get<ItemMaster>(name);
        var before = game.Board.ToString();

        game.Board.UseItem(item.className, 4, 4).Settle();
        Assert.NotEqual(before, game.Board.ToString());
        Assert.Equal(2, PlayerDataManager.Instance.GetItemInfo(item.guid)?.GetNum(false));
        Assert.Equal(1, game.Network.Count("ConsumeItem"));
    }
}
