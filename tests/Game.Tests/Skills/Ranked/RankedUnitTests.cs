/*
 * Checks what unit skills do to the other units on the board. A test lays units out with With,
 * adds the acting one with Starring, at (4, 4) by default, and sets it off with Fire. The result
 * is read from the units themselves or from Cast, which lists them sorted by cell: 46BM is a
 * medium blue unit at x 4, y 6. Teach gives a placed unit another skill, so that one board can go
 * through several.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Playtest;
using Hexfable.Skills;
using Xunit;
using static Hexfable.Playtest.BoardSetup;

namespace Hexfable.Tests.Skills;

public sealed class RankedUnitTests
{
    /// <summary>
    /// G is a small unit, ｂ a medium and Ｇ a large one. The theory's rows share this setup, so the
    /// goal goes into a copy made by the with expression.
    /// </summary>
    static readonly BoardSetup Crowd = Quiet
        .With("G", (0, 0), (8, 8))
        .With("ｂ", (4, 6), (6, 4), (1, 7))
        .With("Ｇ", (3, 3));

    /// <summary>
    /// akazukin makes 00, 64 and 88 large at rank 1, and 46 too at rank 2. kaguya moves units along
    /// their columns towards y 8: 33 goes to 38, and 46 to 47, as the star ends on 48. alice_backup
    /// draws 46 to 45 and 64 to 54, next to the star.
    /// </summary>
    [Theory]
    [InlineData("akazukin", 1, "00GL 17BM 33GL 44RS 46BM 64BL 88GL")]
    [InlineData("akazukin", 2, "00GL 17BM 33GL 44RS 46BL 64BL 88GL")]
    [InlineData("kaguya", 1, "00GS 17BM 38GL 47BM 48RS 68BM 88GS")]
    [InlineData("alice_backup", 1, "00GS 17BM 33GL 44RS 45BM 54BM 88GS")]
    public void A_skill_changes_the_nearest_units_that_suit_it(string unit, int rank, string cast)
    {
        using var board = (Crowd with { Goals = [(NormaTarget.Unit_Green, 9)] }).Starring(unit, rank).Fire();
        Assert.Equal((cast, 9), (board.Cast(), board.Status.GetNorma(0)));
    }

    [Fact]
    public void Guests_keep_their_colour_size_and_line_on_cells_that_take_the_colour_of_Alice()
    {
        using var board = Quiet.With("碧", (4, 7)).With("Ｂ", (0, 4)).With("G", (0, 0)).Starring("alice");
        // Read before Fire, which moves this unit from (4, 7) to (5, 4).
        var axis = ((UnitLine)board[4, 7].attachUnit!.skillPassive!).lineDir60;
        Assert.Equal("00GS 44RS 53BL 54GM", board.Fire().Cast());
        Assert.Equal(axis, ((UnitLine)board[5, 4].attachUnit!.skillPassive!).lineDir60);
        Assert.Equal((Block.Color.Red, Block.Color.Green), (board[5, 4].color, board[4, 7].color));
    }

    [Fact]
    public void A_unit_that_a_guest_lands_on_leaves_uncounted()
    {
        // The X cells leave (5, 4) as the one open neighbour of (4, 4), so the other blue guest
        // lands on (6, 5) in place of the green unit. The goal must still stand at 9.
        var setup = Quiet.With("X", (5, 3), (3, 4), (3, 3), (4, 5), (4, 3)).With("G", (6, 5)).With("B", (2, 4), (6, 4));
        using var board = (setup with { Goals = [(NormaTarget.Unit_Green, 9)] }).Starring("alice").Fire();
        Assert.Equal(("44RS 54BS 65BS", 9), (board.Cast(), board.Status.GetNorma(0)));
        board.Settle();
    }

    [Fact]
    public void A_unit_whose_colour_the_deck_lacks_stays_as_it_is()
    {
        foreach (var unit in (string[])["akazukin", "alice", "kaguya", "pino"])
        {
            using var board = Quiet.With("G", (6, 5)).Starring(unit);
            var green = board[6, 5].attachUnit;
            // Must come after the green unit is placed and before Fire. Assert.Same then wants the
            // same instance, so a lookalike put in its place would fail.
            board.Deck.deck.RemoveAll(entry => entry.color == Block.Color.Green);
            Assert.Same(green, board.Fire()[6, 5].attachUnit);
        }
    }

    [Theory, InlineData(1, 2), InlineData(3, 4)]
    public void The_piper_and_his_mates_each_call_two_rats_onto_cells_that_take_his_colour(int rank, int rats)
    {
        using var board = Quiet.With("R", (1, 1)).With("G", (7, 7)).Starring("hameln", rank).Fire();
        var called = board.Units.Where(unit => unit.version == 1).ToArray();
        Assert.Equal(rats, called.Length);
        Assert.All(called, rat => Assert.Equal(Block.Color.Red, rat.baseBlock!.color));
        Assert.All(called, rat => Assert.StartsWith("hameln_rat", rat.pictureRenderer.Picture!.Name));
    }

    [
        Theory,
        InlineData(3, "_", "45ExtraInu1 53ExtraKiji2 33ExtraSaru3"),
        InlineData(2, "4", "54ExtraInu1 53ExtraKiji2")
    ]
    public void Companions_take_their_own_places_or_the_first_free_one(int rank, string above, string companions)
    {
        using var board = Quiet.With(above, (4, 5)).Starring("momotaro", rank).Fire();
        // Sorting by version fixes the order of the text: 45ExtraInu1 is the ExtraInu with version
        // 1 at (4, 5). With a 4 on that cell it goes to (5, 4) instead.
        var called = board.Units.Where(unit => unit.version > 0).OrderBy(unit => unit.version);
        Assert.Equal(
            companions,
            string.Join(' ', called.Select(u => $"{u.mx}{u.my}{u.skillPassive!.className}{u.version}"))
        );
        Assert.All(called, unit => Assert.True(unit.IsIgnition));
    }

    [Fact]
    public void A_companion_brings_its_own_block_to_an_empty_cell()
    {
        using var board = Quiet
            .With("X", (4, 2), (3, 1), (3, 2), (5, 1), (5, 2))
            .With("~", (4, 1))
            .Starring("momotaro", at: (4, 0));
        Assert.True(board[4, 1].isVoid);
        Assert.Equal("40RS 41RS", board.Fire(4, 0).Settle().Cast());
    }

    [Fact]
    public void A_companion_keeps_its_passive_at_the_tea_party_and_gets_no_cake()
    {
        using var board = Quiet.With("G", (0, 0)).With("B", (8, 0)).Starring("momotaro").Fire().Settle();
        Teach<Akazukin2>(board[8, 0].attachUnit!);
        // The green unit and momotaro have grown large, but the companion at 45 is still small.
        Assert.Equal("00GL 44RL 45RS 80BS", board.Fire(8, 0).Settle().Cast());

        Teach<Alice2>(board[0, 0].attachUnit!);
        var dog = board.Fire(0, 0).Units.Single(unit => unit.version == 1);
        Assert.Equal((new(0, 1), "ExtraInu"), (dog.addr, dog.skillPassive!.className));
    }

    [Fact]
    public void Doubles_take_the_lone_blocks_before_any_of_a_cluster()
    {
        using var board = Quiet
            .With("r", (0, 0), (0, 4), (0, 8), (8, 0), (8, 1), (8, 2))
            .Starring("issun_backup", rank: 2)
            .Fire();
        // The three lone blocks in column 0 must all be taken; the dot lets the fourth double be
        // on any one cell of the cluster in column 8.
        Assert.Matches("^00RS 04RS 08RS 44RS 8.RS$", board.Cast());
    }

    [Fact]
    public void Fairy_dust_grows_the_nearest_units_and_sets_them_off()
    {
        using var board = Quiet.With("G", (7, 4)).With("B", (0, 0)).Starring("peter");
        // The grown sizes last only until the units go off, so the test stops at that moment
        // before it settles the board.
        board.UseSkill(4, 4).Game.Until(() => board.Cast() == "00BS 44RM 74GM");
        Assert.DoesNotMatch("[RG]", board.Settle().Cast());
    }

    static void Teach<T>(UnitCtrl unit)
    {
        // The type's name is both the class to attach and the key of its data, so content must
        // hold an entry of that name.
        unit.skill = Skill.Attach(unit.Node, typeof(T).Name, GameContent.Current.Get<SkillData>(typeof(T).Name));
        unit.skill.CreateForUnitCtrl(unit, true);
    }
}
