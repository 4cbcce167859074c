/*
 * Builds the managers over a folder that holds a prepared player, checks what they read, then
 * spends hearts, saves, moves the calendar on and builds them again after a relaunch, so the last
 * count comes from the saved record and the time that passed.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Player;
using Hexfable.Playtest;
using Xunit;

namespace Hexfable.Tests.Player;

/// <summary>The record with the shipped content and a real data folder.</summary>
public sealed class ShippedGameTests
{
    [Fact]
    public void A_prepared_player_begins_where_the_recipe_says_and_recovers_hearts_across_a_restart()
    {
        using var game = GameHarness.Empty(PreparedPlayer.Returning.ClearedUpTo(2, stars: 2).WithHearts(3));
        var player = StartManagers(game);
        player.UpdateChapterClearInfo();
        // Two cleared stages with two stars each make 4 stars; the stage after them is open as
        // well, hence 3 selectable below.
        Assert.Equal((true, 4, 3), (player.IsAccept(), player.GetStarTotalCount, player.GetStaminaNow()));
        Assert.Equal(3, DataAssetLoader.GetLevelMasters()!.Count(level => player.GetClearInfo(level.guid).selectable));
        Assert.Equal(GameContent.Current.GeneralSettings.UnitFixNum, player.GetEquipUnitIds().Length);

        player.DecStamina(2);
        PlayerDataManager.Save();
        game.Calendar.Advance(TimeSpan.FromSeconds(player.GetOneStaminaRecoverySeconds()));

        // 3 hearts less 2 leave 1, and one recovery interval away adds 1.
        Assert.Equal(2, StartManagers(game.Relaunch()).GetStaminaNow());
    }

    static PlayerDataManager StartManagers(GameHarness game)
    {
        DataTemplates.Masters.Create();
        DataTemplates.Levels.Create();
        var player = PlayerTemplates.Manager.Create();
        game.Step();
        return player;
    }
}
