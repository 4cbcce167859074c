/*
 * Checks what the player sees and touches besides the rules: hit areas, hints, jelly sizes,
 * background tiles, ribbons and flip-book animation. Most tests start a board and compare sizes or
 * states after a given time, since the effects run on the game clock. The animation test needs no
 * board and steps a bare World, so that it controls the length of each frame.
 */
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Xunit;
using static Hexfable.Tests.Boards;

namespace Hexfable.Tests.Board;

public class SceneryTests
{
    [Fact]
    public void Every_point_of_the_board_belongs_to_one_block()
    {
        using var board = Pile("").Start();
        var areas = board.Stage.BLOCKS.Select(block => block.Node.Require<HitArea>()).ToArray();

        for (var step = 0; step < 200; step++)
        {
            // The points sweep about 2.6 across, more than three columns, while the height cycles
            // through 17 levels up to about 0.98, more than one row. A gap between areas would
            // give no match and an overlap two.
            var point = board.Stage.Node.ToWorld(new Vector2(step * 0.0131f, (step % 17 + 0.5f) * 0.0593f));
            Assert.Single(areas, area => area.Contains(point));
        }
    }

    [Fact]
    public void A_hint_hops_twice_and_leaves_a_shrunken_block_its_size()
    {
        using var board = Pile("Jelly3").Start();
        var picture = board[4, 4].baseRender;
        // The width is taken with the jelly already in place, so the hop must multiply the
        // shrunken size and end on it, not on full size.
        var width = picture.WorldRect.Width;
        board[4, 4].SetClusterNotice();

        // The waits add up, so the picture is checked at 0.1, 0.3, 0.5 and 0.7 seconds: up, down,
        // up, down.
        foreach (var (seconds, lift) in new[] { (0.1f, 1.15f), (0.2f, 1), (0.2f, 1.15f), (0.2f, 1) })
        {
            board.Game.Wait(seconds);
            Assert.Equal(width * lift, picture.WorldRect.Width, 1e-4f);
        }
    }

    /// <summary>
    /// With 2 damage the jelly has no points left and thus no size of its own. Reading the first
    /// size, 0.8, keeps the lookup within the table.
    /// </summary>
    [Fact]
    public void A_killed_jelly_forced_onto_a_block_reads_the_first_of_its_sizes()
    {
        using var board = Pile("Jelly2").Start();
        var jelly = board.Mech("Jelly");
        board[4, 4].Damage(new DamageID(DamageType.skill), damage: 2);

        board[0, 0].AddAttachMech(jelly, force: true);

        Assert.Equal(0.8f, board[0, 0].blockScale);
    }

    [Fact]
    public void A_hole_has_no_tile_and_frames_face_their_neighbours()
    {
        using var board = (Pile("Hole") with { Rules = env => env.isAutoTile = true }).Start();
        var background = BgCtrl.Instance!;
        var above = background.TILES.Single(tile => (tile.x, tile.y) == (4, 5));

        Assert.Equal((80, false), (background.BG_TILES.Count, background.BG_TILES.ContainsKey(Centre)));
        Assert.Equal(80, background.TILES.Count(tile => tile.Node.IsActive));
        // The sides follow the order of Dir6, where index 4 is Down. That side of the tile at (4,
        // 5) faces the hole and differs from the others.
        Assert.Equal([2, 2, 2, 2, 0, 2], above.types.Select(type => (int)type));
    }

    [Fact]
    public void A_ribbon_is_collected_once_and_returns_to_its_pool_after_its_burst()
    {
        using var board = Pile("R").Start();
        var (pools, ribbon) = (StageObjectPools.Instance!, DataAssetLoader.GetRibbonMasters()![0]);
        pools.SetRibbonTemplate(ribbon.ribbonTemplate);
        // One ribbon is collected when a unit settles on its block, the other when its block is
        // hit.
        board[0, 8].isRibbon = board[8, 8].isRibbon = true;

        board[0, 8].SetAttachUnit(board.Units[0]);
        board[8, 8].Damage(new DamageID(DamageType.skill));

        // Both ribbons count at once, but they are still bursting and so not yet back in the pool.
        Assert.Equal((2, 0), (board.Status.GetRibbons(ribbon.guid), pools.ribbonCtrlOP.Count));
        board.Game.Wait(1);
        Assert.Equal(2, pools.ribbonCtrlOP.Count);
        // A ribbon rented again must be visible, whatever its burst did to the renderer.
        Assert.True(pools.ribbonCtrlOP.Rent().spriteRenderer.Enabled);
    }

    [Fact]
    public void A_long_frame_skips_frames_of_a_flip_book_and_carries_the_rest_over()
    {
        using var world = new World();
        Picture[] frames = [.. "abcd".Select(name => Picture.FromSvg($"{name}", """<svg viewBox="0 0 1 1"/>"""))];
        var node = new Node();
        var renderer = node.Add<SpriteRenderer>();
        node.Add(
            new EzAnimeCtrl
            {
                anime = new AnimeData { animeSprites = frames, animeStep = 0.02f },
            }
        );
        node.Spawn();

        // At 0.02 a frame, 0.07 is three whole steps, from a to d, with 0.01 left over. Adding
        // 0.035 makes 0.045, two more steps, which wrap round from d through a to b. Without the
        // carried rest it would stop at a.
        world.Step(0.07f);
        Assert.Equal("d", renderer.Picture?.Name);
        world.Step(0.035f);
        Assert.Equal("b", renderer.Picture?.Name);
    }
}
