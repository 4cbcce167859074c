/*
 * Plays each kind of obstacle on a small board and checks what sets it apart: how it takes hits,
 * spreads, heals, opens or pays. Strike hits a cell directly, Tap plays a cluster whose splash
 * reaches the neighbours, and MoveElsewhere spends a move that misses the obstacle. The results
 * are read from the obstacle's picture and damage and from what is left of the goal. Obstacles can
 * be replaced or moved by a hit, so they are looked up again afterwards.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Xunit;
using static Hexfable.Tests.Boards;

namespace Hexfable.Tests.Board;

public class ObstacleTests
{
    /// <summary>A red cluster above the centre, which its lowest block touches.</summary>
    static readonly Block.IVector2[] Above = [(4, 5), (4, 6), (4, 7)];

    [Theory]
    [InlineData("Ice3", NormaTarget.Mech_Ice), InlineData("BubbleB2", NormaTarget.Mech_BubbleB)]
    [InlineData("Jelly3", NormaTarget.Mech_Jelly), InlineData("WoodBoard3", NormaTarget.Mech_WoodBoard)]
    [InlineData("Chain2", NormaTarget.Mech_Chain), InlineData("Glass2", NormaTarget.Mech_Glass)]
    [InlineData("BrickWall3", NormaTarget.Mech_BrickWall), InlineData("Egg3", NormaTarget.Mech_Egg)]
    [InlineData("PandaOn2", NormaTarget.Mech_PandaOn), InlineData("OniOn2", NormaTarget.Mech_OniOn)]
    [InlineData("Chest", NormaTarget.Mech_Chest), InlineData("Wolf", NormaTarget.Mech_Wolf)]
    [InlineData("Thorn", NormaTarget.Mech_Thorn)]
    public void Each_hit_shows_and_sounds_and_the_last_one_counts(string type, NormaTarget goal)
    {
        // A goal written as 0 starts at 1 here, the one obstacle on the board.
        using var board = (Pile(type) with { Goals = [(goal, 0)] }).Start();
        var mech = Assert.Single(board.Stage.MECHS);
        var sounds = 0;
        // Commands without a clip and the sound of landing pieces are left out, so the refill
        // after a strike cannot pass for the sound of the hit.
        World.Shared<Speaker>().Sent += command => sounds += command.Clip?.Name is null or "ピース着地音" ? 0 : 1;

        // The picture's number is the points left, so Ice3 shows mech_ice_3, then 2, then 1. The
        // goal must stay open through all of these, and the sound count starts anew for each hit.
        for (var left = (int)mech.hp; left > 0; left--, sounds = 0)
        {
            Assert.Equal(
                ($"mech_{mech.group}_{left}".ToLowerInvariant(), 1),
                (mech.Showing(), board.Status.GetNorma(0))
            );
            board.Strike();
            Assert.NotEqual(0, sounds);
        }

        // The picture of the last hit needs a moment to play out before the obstacle is gone.
        board.Game.Wait(0.5f);
        Assert.Equal(("nothing", false, 0), (mech.Showing(), mech.IsAlive, board.Status.GetNorma(0)));
    }

    /// <summary>
    /// Three blocks vanish but just the lowest one touches the obstacle, so a kind open to splashes
    /// takes 1 and not 3. The others need a hit on their own cell.
    /// </summary>
    [Theory]
    [InlineData("WoodBoard2", 1), InlineData("BrickWall2", 1), InlineData("Egg2", 1), InlineData("Thorn", 1)]
    [InlineData("Ice2", 0), InlineData("Chain2", 0), InlineData("Glass2", 0), InlineData("TinkBomb", 0)]
    public void A_tap_splashes_onto_some_of_its_neighbours(string type, float damage)
    {
        using var board = Pile(type).With("r", Above).Start();

        Assert.Equal(damage, Assert.Single(board.Tap(4, 7).Settle().Stage.MECHS).damage);
    }

    /// <summary>
    /// The block to hit is the one below the gem. Striking the gem's own cell leaves the goal at 2;
    /// clearing (4, 0) drops it to the bottom row, which wins it and brings a new gem in at row 8.
    /// </summary>
    [Theory, InlineData("BlueGem", NormaTarget.Mech_BlueGem), InlineData("PinkGem", NormaTarget.Mech_PinkGem)]
    public void A_gem_is_won_at_the_bottom_and_another_comes_while_the_goal_is_open(string gem, NormaTarget goal)
    {
        using var board = (BoardSetup.Quiet.With(gem, (4, 1)) with { Goals = [(goal, 2)] }).Start();
        Assert.Equal([board[4, 0]], board[4, 1].SearchDamageBlocksForNorma());
        Assert.Equal(2, board.Strike(4, 1).Status.GetNorma(0));

        board.Strike(4, 0);

        Assert.Equal((1, 8), (board.Status.GetNorma(0), board.Mech(gem).my));
    }

    /// <summary>
    /// Two strikes in a row do not heal it, but a move spent elsewhere does: the picture is back at
    /// three points.
    /// </summary>
    [Fact]
    public void A_chest_heals_in_a_move_that_misses_it()
    {
        using var board = Pile("Chest").WithSpareMove().Start();

        Assert.Equal(2, board.Strike().Strike().Mech("Chest").damage);
        Assert.Equal("mech_chest_3", board.MoveElsewhere().Mech("Chest").Showing());
    }

    [Theory, InlineData("Wolf"), InlineData("Thorn")]
    public void A_spreader_takes_a_neighbour_in_a_move_that_misses_its_kind(string type)
    {
        using var board = Pile(type).WithSpareMove().With(type, (8, 0)).With("r", (8, 1), (8, 2), (8, 3)).Start();
        // The cluster touches the spreader at (8, 0), and hitting one of a kind holds back the
        // whole kind for that move. That one may die of it, so 1 or 2 remain, but never 3.
        var count = board.Tap(8, 3).Settle().Mechs(type).Length;
        Assert.InRange(count, 1, 2);
        var before = board.Mechs(type);

        var copy = Assert.Single(board.MoveElsewhere().Mechs(type).Except(before));

        // The newcomer must sit next to a spreader that was there before and carry over that one's
        // damage.
        Assert.Contains(before, source => Block.GetDist(source.addr, copy.addr) == 1 && source.damage == copy.damage);
    }

    /// <summary>
    /// Of the six neighbours, neither kind takes the rock or the block with a unit, which leaves 4.
    /// The thorn also passes over the block under glass, which leaves 3.
    /// </summary>
    [Theory, InlineData("Wolf", 4), InlineData("Thorn", 3)]
    public void Only_wolves_take_a_block_that_has_a_cover(string type, int candidates)
    {
        using var board = Pile(type).With("Glass1", (4, 5)).With("Rock", (4, 3)).With("R", (3, 4)).Start();

        Assert.Equal(candidates, board.Mech(type).GetZombieActionTargets([Centre]).Count);
    }

    [Fact]
    public void A_toaster_counts_every_hit_and_stays()
    {
        using var board = (Pile("Toaster").With("r", Above) with { Goals = [(NormaTarget.Mech_Toaster, 5)] }).Start();

        // The splash and the direct strike each take one off the goal of 5, and the picture stays
        // the same.
        board.Tap(4, 7).Settle().Strike();

        Assert.Equal((3, "mech_toaster_1"), (board.Status.GetNorma(0), board.Mech("Toaster").Showing()));
    }

    /// <summary>
    /// The water starts on the six cells around the fountain, in ring order. The fish at (4, 2) is
    /// one cell further, so the block to hit is (4, 3), where water already touches it.
    /// </summary>
    [Fact]
    public void Water_spreads_from_a_fountain_hit_by_hit_until_it_frees_the_fish()
    {
        var setup = Pile("WaterWay").With("WaterFish", (4, 2)) with { Goals = [(NormaTarget.Mech_WaterFish, 0)] };
        using var board = setup.Start();
        Assert.Equal(Block.GetAroundBlockAddressArray(Centre), board.Mechs("WaterSign").Select(water => water.addr));
        Assert.Equal(board[4, 3], board[4, 2].SearchDamageBlocksForNorma(1).Single());

        board.Strike(4, 3);

        Assert.Equal((0, 0), (board.Status.GetNorma(0), board.Mechs("WaterFish").Length));
    }

    /// <summary>
    /// A shut gate makes its cell solid; an open one lets blocks enter. Each strike swaps the
    /// obstacle for its counterpart, so it is looked up by group and compared by type.
    /// </summary>
    [Fact]
    public void A_gate_opens_and_shuts_in_turn()
    {
        using var board = Pile("BulkheadClosed").Start();

        Assert.Equal("BulkheadOpen", board.Strike().Mech("Bulkhead").type.typeStr);
        Assert.True(board[4, 4].IsAllowEnter(board[4, 4].color, default, false));
        Assert.Equal("BulkheadClosed", board.Strike().Mech("Bulkhead").type.typeStr);
        Assert.True(board[4, 4].IsAttachMechUnify);
    }

    [Fact]
    public void A_gate_stays_open_under_a_unit()
    {
        using var board = Pile("R BulkheadOpen").Start();

        // The gate takes the hit while the unit stays in the cell, and shutting would trap it in a
        // solid.
        board[4, 4].Damage(new DamageID(DamageType.skill), keepAttachUnit: true);

        Assert.Equal("BulkheadOpen", board.Resolve().Mech("Bulkhead").type.typeStr);
    }

    [Fact]
    public void An_obstacle_whose_only_successor_has_no_room_leaves_nothing()
    {
        using var board = Pile("Ice1").Start();
        var gate = MasterManager.Instance.mechDb.GetMechDataFromType(new("BulkheadOpen"))!.mechMaster;
        // This kind dies at the first hit and should then turn into the open gate. The ice already
        // in the cell leaves the gate no room, so the ice alone must remain.
        var kind = new MechData(
            new MechMaster
            {
                hp = 1,
                layer = MapLayer.Front,
                sacrificeFor = gate,
            }
        );
        board[4, 4].AddAttachMech(board.Stage.CreateMech(kind, 4, 4, null));

        Assert.Equal("Ice1", Assert.Single(board.Strike().Stage.MECHS).type.typeStr);
    }

    /// <summary>
    /// The second strike empties the pot. It is counted once but not removed, and its damage
    /// returns to 0 in the same cell.
    /// </summary>
    [Fact]
    public void An_emptied_bubble_pot_is_whole_again()
    {
        using var board = Pile("SoapBubble2").Start();

        var pot = board.Strike().Strike().Mech("SoapBubble");

        Assert.Equal((Centre, 0f, 1), (pot.addr, pot.damage, board.Counted("SoapBubble")));
    }

    [Fact]
    public void A_mouse_that_is_hit_blasts_its_neighbours()
    {
        // Two walls touch the mouse and die in the blast; the one at (4, 6) is two cells away and
        // must survive.
        using var board = Pile("HamelnMouse").With("BrickWall1", (3, 4), (5, 3), (4, 6)).Start();

        Assert.Equal(new Block.IVector2(4, 6), board.Strike().Mech("BrickWall").addr);
    }

    [Fact]
    public void A_coin_pays()
    {
        using var board = Pile("Coin").Start();

        Assert.Equal(100, board.Strike().Status.numGetCoin);
    }

    /// <summary>
    /// Each point of jelly makes the block smaller: 0.64 at three points, 0.72 at two. The second
    /// strike breaks the wall at (0, 0), after which the jelly under it is drawn again.
    /// </summary>
    [Fact]
    public void Jelly_shrinks_its_block_and_hides_under_a_solid()
    {
        using var board = Pile("Jelly3").With("Jelly1", (0, 0)).With("BrickWall1", (0, 0)).Start();
        var covered = board[0, 0].GetAttachMechs(MapLayer.Back)[0].ezAnime.render;

        Assert.Equal((0.64f, false), (board[4, 4].blockScale, covered.Enabled));
        Assert.Equal((0.72f, true), (board.Strike().Strike(0, 0)[4, 4].blockScale, covered.Enabled));
    }

    [Theory, InlineData(false, "nothing"), InlineData(true, "mech_emitter_1")]
    public void Route_marks_show_only_in_the_editor(bool isEditMode, string picture)
    {
        using var board = (
            Pile("Emitter") with
            {
                Rules = env => env.isEditMode = env.isTestPlayMode = isEditMode,
            }
        ).Start();

        Assert.Equal(picture, board.Mech("Emitter").Showing());
    }
}
