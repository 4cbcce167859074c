/*
 * Checks the skills that sit on units and obstacles and go off when these are hit: lines, fish,
 * cauldrons, bubble pots, companions and hearts. A test places the carrier, sets it off with
 * SetOff, Strike or Run, and then either looks at the flights while they are in the air or settles
 * the board and counts the result. Flights are found by searching the whole world, so they must be
 * read before Settle lets them end.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Hexfable.Skills;
using Hexfable.Tests.Board;
using Xunit;

namespace Hexfable.Tests.Skills;

public class PassiveTests
{
    /// <summary>
    /// Attaches the skill to a fresh node. Unless data is passed in, it uses the content entry of
    /// the same name, so changes a test makes to that entry reach the skill.
    /// </summary>
    static Skill Passive(string className, SkillData? data = null) =>
        Skill.Attach(new Node(className).Spawn(), className, data ?? GameContent.Current.Get<SkillData>(className));

    /// <summary>
    /// Turns the end point of a flight back into the cell it lies on.
    /// </summary>
    static Block.IVector2 Aim(SkillEffectManager flight) => Block.r2m(flight.End().X, flight.End().Y);

    /// <summary>
    /// Takes two steps first, so that the effects just fired exist. Sorting by node name gives a
    /// fixed order, which the tests rely on when they index the result. Older flights that are
    /// still in the air are returned as well.
    /// </summary>
    static SkillEffectManager[] Flights(BoardFixture board)
    {
        board.Game.Step(2);
        return [.. World.FindAll<SkillEffectManager>().OrderBy(flight => flight.Node.Name)];
    }

    [Theory, InlineData(1, 4, 0, 4, 8), InlineData(2, 0, 6, 8, 2), InlineData(3, 0, 2, 8, 6)]
    public void A_medium_unit_clears_the_line_that_its_mark_shows(int dir60, int x1, int y1, int x2, int y2)
    {
        using var board = BoardSetup.Quiet.Start();
        var unit = board.Place(Boards.Centre, Block.SMLType.M, dir60);
        var mark = Assert.Single(
            [unit.icon_LineSkill01, unit.icon_LineSkill02, unit.icon_LineSkill03],
            it => it.Node.ActiveSelf
        );
        // Exactly one of the three marks is active, turned by 60 degrees per direction from
        // upright: direction 1 gives 0, direction 3 gives 120.
        Assert.Equal(60 * (dir60 - 1), mark.Node.LocalRotation);

        // Distance 4 from the centre keeps just the two ends of the line, which is enough to tell
        // its direction.
        var far = board.CellsClearedBy(b => b.SetOff()).Where(cell => Block.GetDist(cell, Boards.Centre) == 4);
        Assert.Equal([(x1, y1), (x2, y2)], far);
    }

    [Theory, InlineData(5, 1, 7), InlineData(0, 7, 7)]
    public void Fish_seek_an_obstacle_an_isolated_block_and_the_first_open_goal(int blueLeft, int goalX, int goalY)
    {
        // On a red board the ice is the one obstacle and the yellow block the one without a mate.
        // The third fish goes to blue while blue is still needed, and to green once its count is
        // 0.
        var setup = BoardSetup
            .Filled('r')
            .With("Ice2", (0, 0))
            .With("y", (8, 0))
            .With("b", (1, 7), (1, 8))
            .With("g", (7, 7), (7, 8));
        using var board = (setup with { Goals = [(NormaTarget.Block_Blue, 5), (NormaTarget.Block_Green, 5)] }).Start();
        board.Status.SetNorma(0, blueLeft, null);
        board.Place(Boards.Centre, Block.SMLType.L);
        Block.IVector2[] aims = [];

        var cleared = board.CellsClearedBy(b =>
        {
            // The aims are noted inside the callback, while the fish are still flying.
            b.SetOff();
            aims = [.. Flights(b).Select(Aim)];
        });
        Assert.Equal([(0, 0), (8, 0)], aims[..2]);
        // Either block of the goal pair is a valid target, so only the column is fixed and y may
        // be 7 or 8.
        Assert.True(aims is [_, _, var goal] && goal.x == goalX && goal.y >= goalY);
        Assert.All(aims, aim => Assert.Contains((aim.x, aim.y), cleared));
        board.AssertNoEffectIsLeft();
    }

    [Fact]
    public void Units_that_a_shape_catches_fire_their_line_and_their_fish()
    {
        using var board = BoardSetup.Quiet.With("G", (4, 0), (4, 1)).With("r", (4, 2), (5, 2), (5, 3)).Start();
        board.Place((4, 5), Block.SMLType.M, dir60: 2);
        board.Place((4, 8), Block.SMLType.L);
        // The end blocks are remembered as objects, since other blocks may have fallen into their
        // cells by the time the board has settled.
        BlockCtrl[] endsOfTheLine = [board[0, 7], board[8, 3]];

        // Three flights at once show that the large unit at (4,8) has been caught too.
        board.Tap(4, 2).Game.Until(() => World.FindAll<SkillEffectManager>().Count() == 3);

        Assert.Empty(board.Settle().Stage.BLOCKS.Intersect(endsOfTheLine));
    }

    [Fact]
    public void Fish_start_from_an_external_cell_until_the_cleanup()
    {
        using var board = BoardSetup.Quiet.Start();
        var fish = (UnitFish)board.Place((4, 0), Block.SMLType.L).skillPassive!;
        // Lets the same passive run a second time, which the comparison below needs.
        fish.skillData!.繰り返し発動できる = true;
        fish.External((0, 8));
        Assert.Equal(Block.m2r(0, 8), Flights(board.Run(fish))[0].Start());
        // Settling clears the external cell, so the second run starts from the unit's own place
        // again.
        Assert.Equal(Block.m2r(4, 0), Flights(board.Settle().Run(fish))[0].Start());
    }

    [Fact]
    public void Overlapping_firings_of_a_cauldron_keep_their_own_fish()
    {
        using var board = Boards.Pile("WitchHelper").Start();
        board.SetOff();
        var first = Flights(board);
        board.Game.Wait(0.4f);
        // Strikes again while the first fish are still flying. Except then separates the new
        // flights from the old ones.
        board[4, 4].Strike(new DamageID(DamageType.skill));
        var second = Flights(board).Except(first).ToArray();

        board.Game.Until(() => !first[0].IsAlive);
        Assert.Equal(3, second.Length);
        // The end of the first firing must not take the fish of the second with it.
        Assert.All(second, fish => Assert.True(fish.IsAlive));
        board.Settle().AssertNoEffectIsLeft();
    }

    [Fact]
    public void A_pot_sends_its_bubbles_only_when_it_breaks()
    {
        using var board = Boards.Pile("SoapBubble2").Start();
        Assert.Empty(board.Strike().Mechs("BubbleB"));
        // Every second strike breaks a layer and sends three bubbles: none after one strike, three
        // after two, six after four. Comparing addresses makes sure that no two share a cell.
        Assert.Equal(3, board.Strike().Mechs("BubbleB").DistinctBy(bubble => bubble.addr).Count());
        Assert.Equal("BubbleB", board.Stage.products?.groupStr);
        Assert.Equal(6, board.Strike().Strike().Mechs("BubbleB").Length);
        board.AssertNoEffectIsLeft();
    }

    [Fact]
    public void Bubbles_go_only_where_they_can_lie()
    {
        // Ices all cells but the four lowest of column 0. The toaster and the rock take two of
        // those, so just (0,0) and (0,1) are open and the third bubble finds no place.
        var iced = Enumerable
            .Range(0, 81)
            .Select(i => new Block.IVector2(i / 9, i % 9))
            .Where(cell => cell.x > 0 || cell.y > 3);
        var setup = Boards.Pile("SoapBubble2").With("Ice3", [.. iced]).With("Toaster", (0, 2)).With("Rock", (0, 3));
        using var board = setup.Start();
        Assert.Equal([0, 1], board.Strike().Strike().Mechs("BubbleB").Select(bubble => bubble.my).Order());
    }

    [Theory, InlineData("ExtraInu"), InlineData("ExtraKiji"), InlineData("ExtraSaru")]
    public void A_companion_hits_round_its_unit_once_more_and_is_then_retired(string className)
    {
        // In this corner a unit has two neighbours on the board, (1,0) and (0,1). The hole rules
        // out the first, so one mark appears, on the ice.
        using var board = BoardSetup.Quiet.With("Hole", (1, 0)).With("Ice3", (0, 1)).Start();
        var companion = Passive(className);
        board.Place((0, 0), Block.SMLType.S, passive: companion);

        board.SetOff(0, 0);
        board.Game.Step(2);
        var mark = Assert.Single(board.Stage.Node.Children, node => node.Name.EndsWith("Mark"));
        Assert.Equal(Block.m2r(0, 1), mark.LocalPosition);
        // One damage comes from the unit itself and one from its companion.
        Assert.Equal(2, board.Settle().Mech("Ice").damage);
        Assert.False(companion.IsAlive);
    }

    [Fact]
    public void The_score_companion_pays_a_thousand()
    {
        using var board = BoardSetup.Quiet.Start();
        // Blank data is passed in, so the thousand points do not depend on a content entry.
        var companion = Passive("ExtraScore", new SkillData());
        board.Place(Boards.Centre, Block.SMLType.S, passive: companion);
        Assert.Equal(1000, board.Run(companion).Settle().Status.numScore);
    }

    [Theory, InlineData(2, false), InlineData(3, true)]
    public void The_heart_skill_needs_two_hearts_left_after_the_hit_and_goes_for_a_unit(int hearts, bool fires)
    {
        using var board = BoardSetup.Quiet.With("R", (0, 0)).Start();
        var other = Assert.Single(board.Units);
        // The entry is changed before Passive hands it to the skill.
        GameContent.Current.Get<HeartSkillData>("HeartSkill").dNum = 2;
        board.Place(Boards.Centre, Block.SMLType.S, passive: Passive("HeartSkill")).heart = hearts;

        // The strike costs one heart: 3 leaves 2 and the skill fires, 2 leaves 1 and it does not.
        // Firing shows by the other unit being gone.
        Assert.Equal(fires, !board.Strike().Units.Contains(other));
        Assert.DoesNotContain(board.Stage.Node.Children, node => node.Name.StartsWith("dwarf"));
    }

    [Fact]
    public void More_dwarfs_than_cells_hit_each_cell_once_and_spare_units_when_told_to()
    {
        using var board = BoardSetup.Quiet.With("Ice3", (8, 8)).Start();
        // A hundred dwarfs are more than the 81 cells of the board. The ice must still take a
        // single hit, so the surplus does not double up.
        var data = GameContent.Current.Get<HeartSkillData>("HeartSkill");
        (data.dNum, data.ユニットを即死) = (100, false);
        var skill = Passive("HeartSkill");
        board.Place((4, 0), Block.SMLType.S, passive: skill).heart = 3;

        Assert.Equal(80, board.CellsClearedBy(b => b.Run(skill)).Length);
        Assert.Equal(1, board.Mech("Ice").damage);
    }
}
