/*
 * Checks how the deck is built from a level's colour weights and a cast of characters, and how it
 * then answers questions about summoning, goals, score rates and drawing. The weights stand in the
 * order red, green, blue, yellow and so on, and a weight of zero leaves the colour out. Most tests
 * call InitDeck again on the fixture's deck to replace the one the board started with, while the
 * last draws from that first deck.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Skills;
using Xunit;
using static Hexfable.Board.Block;
using static Hexfable.Player.Inventory;

namespace Hexfable.Tests.Rules;

public sealed class DeckTests : IDisposable
{
    const int LevelId = 5;

    readonly BoardFixture board = BoardFixture.Start(
        BoardSetup.Quiet with
        {
            Options = PreparedPlayer.Returning.WithDeck("neko", "jack", "akazukin", "cinderella"),
        }
    );

    DeckManager Deck => board.Deck;

    public void Dispose() => board.Dispose();

    static UnitMaster Character(string name) => GameContent.Current.Get<UnitMaster>(name);

    [Fact]
    public void The_equipped_characters_take_the_levels_colours_in_order_of_id_in_three_sizes()
    {
        Deck.InitDeck([10, 0, 10, 10, 0, 0], LevelId);

        var byId = new[] { "neko", "jack", "akazukin", "cinderella" }.Select(Character).OrderBy(unit => unit.unitId);
        // Three colours have a weight, so the fourth character by id gets no place.
        Assert.Equal(byId.Take(3), Deck.GetBaseUnits().Select(unit => unit.unitMaster));
        Assert.Equal([Color.Red, Color.Blue, Color.Yellow], Deck.GetBaseUnits().Select(unit => unit.color));
        // Three characters in three sizes make nine entries.
        Assert.Equal((9, 0, 6), (Deck.deck.Count, Deck.GetCostDiffMin(), Deck.GetLeaderCostDiffMax()));
        Assert.Equal([SMLType.S], Deck.GetSummonUnits(Color.Red, 5, 3).Select(unit => unit.sml));
        // Six blocks pay for the medium size as well, and the small one stays on offer before it.
        Assert.Equal([SMLType.S, SMLType.M], Deck.GetSummonUnits(Color.Red, 6, 3).Select(unit => unit.sml));
    }

    [Fact]
    public void A_level_without_red_has_no_leader_and_drops_its_red_goals()
    {
        Deck.InitDeck([0, 1, 1, 1, 0, 0], LevelId);
        var norma = new NormaData
        {
            vanishs = [new(NormaTarget.Block_Red) { num = 5 }, new(NormaTarget.Block_Blue) { num = 5 }],
        };

        // The red goal is switched off but keeps its place in the array, so the blue one is still
        // at index 1.
        Deck.AdaptNorma(ref norma);

        Assert.Equal(0, Deck.GetLeaderCostDiffMax());
        Assert.Equal([false, true], norma.vanishs.Select(goal => goal.isEnable));
        Assert.Equal(Deck.GetUnit(Color.Blue)!.blockPicture, norma.vanishs[1].sprite?.Name);
    }

    [Fact]
    public void An_owned_characters_level_raises_the_score_of_its_colour_and_of_the_whole_deck()
    {
        UnitMaster[] cast = [Character("jack"), Character("neko"), Character("akazukin")];
        (cast[0].skillB, cast[0].upRateB10000) = (SkillH.Type.ScoreUP, 500);
        (cast[0].skillC, cast[0].upRateC10000) = (SkillH.Type.ScoreUpAll, 100);
        // The others lose their skills, so that the rates below come from the first character
        // alone.
        foreach (var other in cast[1..])
            other.skillB = other.skillC = other.skillEX = SkillH.Type.None;
        cast[0].skillEX = SkillH.Type.None;
        PlayerDataManager.Instance.GetUnitInfo(cast[0].guid)!.level = 3;
        PlayerDataManager.Instance.GetUnitInfo(cast[2].guid)!.state = UnitState.C_NotHave;
        Deck.InitDeck([1, 1, 1, 0, 0, 0], LevelId, cast);

        // Level 3 multiplies both rates: 3 × 500 + 3 × 100 = 1800 for its own colour, and 3 × 100
        // = 300 for the others, even for the character that is not owned.
        Assert.Equal(
            (1800, 300, 300),
            (
                Deck.GetScoreUpRate10000(Color.Red),
                Deck.GetScoreUpRate10000(Color.Green),
                Deck.GetScoreUpRate10000(Color.Blue)
            )
        );
        board.Status.AddDamageScore(null, true, Color.Red, Vector2.Zero);
        // A base of 10 at 18 percent gives 1.8, of which the fraction is dropped: 1 extra point
        // and 11 in all.
        Assert.Equal((11, 1), (board.Status.numScore, board.Status.numPassiveBonusScore));
    }

    [Fact]
    public void Drawing_takes_an_entry_out_and_a_miss_changes_nothing()
    {
        var entry = Deck.deck[4];
        Assert.Same(entry, Deck.PickUnit(entry));
        // The same entry a second time, a key that is not there, and 17, which is one past the
        // last index of the 17 entries left.
        Assert.All([Deck.PickUnit(entry), Deck.PickUnit(-7), Deck.DrawUnit(17)], Assert.Null);
        Assert.Equal(17, Deck.deck.Count);
    }
}
