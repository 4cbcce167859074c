/*
 * Supplies what BgCtrl and the ribbon pool create from. Background hands BgCtrl the FrameTile and
 * Tile templates, and BgCtrl places their copies cell by cell. Ribbon builds a swaying bow whose
 * emitter plays RibbonBurst when the ribbon vanishes.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Board;

/// <summary>The tiles under the blocks, and the ribbon.</summary>
public static class SceneryTemplates
{
    /// <summary>
    /// Each tile lies on a wider gold one and a still wider dark one. Neighbours cover those, so what is left in sight
    /// is the frame of the board, whatever its outline.
    /// </summary>
    public static readonly Template<SpriteRenderer> Tile = new(
        "Tile",
        () =>
        {
            var root = new Node();
            // This renderer sits on the root and not on a child: BgCtrl tints it by column, and
            // switches off the children, here the rim and the outline, when a tile is enclosed.
            root.Add(new SpriteRenderer { Picture = Pictures.Get("tile"), SortingLayer = BoardLayers.Tiles });
            root.AddSprite("Rim", "tile_rim", BoardLayers.Tiles, order: -1);
            root.AddSprite("Outline", "tile_outline", BoardLayers.Tiles, order: -2);
            return root;
        }
    );

    public static readonly Template<AutoTile> FrameTile = new(
        "FrameTile",
        () =>
        {
            var root = new Node();
            // Side 0 is turned by 30 degrees, side 1 by 90, and so on in steps of 60, following
            // the numbers of Dir6.
            for (var side = 0; side < (int)Block.Dir6.Dir6_Num; side++)
                root.AddSprite($"Side{side}", "frame_side_1", BoardLayers.Tiles, order: 1).Node.LocalRotation =
                    30 + 60 * side;
            root.Add(new AutoTile { images = [Pictures.Get("frame_side_1"), Pictures.Get("frame_side_2")] });
            return root;
        }
    );

    /// <summary>
    /// With two tints the columns alternate: column 0 takes the first, column 1 the second, column
    /// 2 the first again.
    /// </summary>
    public static readonly Template<BgCtrl> Background = new(
        "BoardBackground",
        () =>
            new Node()
                .Add(
                    new BgCtrl
                    {
                        autoTileTemplate = FrameTile,
                        bgTileTemplate = Tile,
                        columnTints = [Color.Hex(0x3a2d62), Color.Hex(0x46387a)],
                    }
                )
                .Node
    );

    /// <summary>
    /// RibbonCtrl goes back to its pool in the callback of this burst, so a burst that never ended
    /// would keep the ribbon out of the pool.
    /// </summary>
    public static readonly Template<ParticleSystem> RibbonBurst = new(
        "RibbonBurst",
        () =>
        {
            var root = new Node();
            root.Add(BoardParts.Puff("bit_spark", 12)).Palette = [Color.Hex(0xff8fb8), Color.Hex(0xfff3a0)];
            root.Add<ParticleSystemStopActionInject>();
            return root;
        }
    );

    public static readonly Template<RibbonCtrl> Ribbon = new("Ribbon", BuildRibbon);

    static Node BuildRibbon()
    {
        var root = new Node();
        // Finds the row that names this very template, so Ribbon must already be assigned when the
        // builder runs. Without a table or a matching row the master is null and the bow has no
        // picture.
        var master = DataAssetLoader.GetRibbonMasters()?.FirstOrDefault(row => row.ribbonTemplate == Ribbon);
        // The offset belongs to the bow, because RibbonCtrl.Init sets the root's position to zero
        // on each rent.
        var bow = root.AddSprite("Bow", null, BoardLayers.Sparks);
        (bow.Picture, bow.Size, bow.Node.LocalPosition) = (master?.sprite, new(0.5f), new(0.22f, 0.24f));
        // The swing begins and ends at -24 degrees, so the loop has no jump.
        root.Add<Animator>().State("Sway", new Clip(1.6f).Rotate(bow.Node, Curve.Through(-24, -8, -24))).Looping();
        var emitter = root.Add(new TemplateEmitter { particleTemplate = RibbonBurst, reference = bow.Node });
        root.Add(
            new RibbonCtrl
            {
                emitter = emitter,
                spriteRenderer = bow,
                master = master,
            }
        );
        return root;
    }
}
