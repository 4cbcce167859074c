/*
 * Builds the two pieces that move on the board. BuildBlock wires a BlockCtrl to its overlays,
 * burst, body and hit outline; BuildUnit wires a UnitCtrl to its plate, picture, skill marks and
 * hearts. Overlays that should not show at first are made inactive, disabled or transparent, and
 * the controllers bring them out later. Order matters in both builders, because some steps use the
 * parts added before them.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Board;

/// <summary>The block and the unit.</summary>
public static class PieceTemplates
{
    /// <summary>
    /// Five frames of 0.05 seconds make one round of 0.25 seconds. EzAnimeCtrl would then start
    /// again at the first frame, so AddBurst has to hide the ring before that.
    /// </summary>
    const int BurstFrames = 5;
    const float BurstFrameSeconds = 0.05f;
    /// <summary>
    /// Longer than the 0.45 seconds within which a puff is over, so the sparks can finish before
    /// the block's death animation does.
    /// </summary>
    const float BurstSeconds = 0.7f;

    /// <summary>
    /// BuildBlock reads CellOutline, which is initialised after this field, so the builder may run
    /// only once the class is fully initialised.
    /// </summary>
    public static readonly Template<BlockCtrl> BlockPiece = new("Block", BuildBlock);
    public static readonly Template<UnitCtrl> UnitPiece = new("Unit", BuildUnit);

    /// <summary>A whole cell, so that every point of the board belongs to exactly one block.</summary>
    static readonly Vector2[] CellOutline =
    [
        .. new (float X, float Y)[] { (2, 0), (1, 1), (-1, 1), (-2, 0), (-1, -1), (1, -1) }.Select(
            corner => new Vector2(corner.X * Block.xStep / 3, corner.Y * Block.yStep / 2)
        ),
    ];

    static Node BuildBlock()
    {
        var root = new Node { Tag = "Block" };
        var block = new BlockCtrl
        {
            shinedImage = Pictures.Get("block_shine"),
            alreadyDeadImage = Pictures.Get("block_flash"),
            JointSprite = Pictures.Get("block_joint"),
            MaskSprite = Pictures.Get("block_mask"),
            bindMask = Color.Hex(0xb4aec4),
            deadAnimeDuration = BurstSeconds,
            lineRender = root.AddSprite("Line", "block_line", BoardLayers.TraceLine),
            jointRender = root.AddSprite("Joint", null, BoardLayers.BlockOverlays),
            skillPreviewRender = root.AddSprite("SkillPreview", "block_target", BoardLayers.Sparks),
            ezAnime = AddBurst(root),
        };
        var picture = root.AddChild(BlockCtrl.PictureNodeName);
        // The body needs the block in its constructor, so the block is created first and joins the
        // root only when body and baseRender are set.
        block.body = picture.Add(new BlockBody(block));
        block.baseRender = picture.Add<SpriteRenderer>();
        root.Add(block);
        root.Add(new HitArea { Outline = CellOutline });
        return root;
    }

    /// <summary>A ring that widens and fades, once, among sparks that outlast it.</summary>
    static EzAnimeCtrl AddBurst(Node block)
    {
        var ring = block.AddSprite("Burst", null, BoardLayers.Sparks);
        ring.Node.SetActive(false);
        // The sparks have a node of their own, so switching off the ring's renderer leaves them
        // flying.
        ring.Node.AddChild("Sparks").Add(BoardParts.Puff("bit_spark", 7));
        // Ends half a frame early, at 4.5 × 0.05 = 0.225 seconds, while the fifth frame is showing
        // and before the loop returns to the first.
        var once = new Clip((BurstFrames - 0.5f) * BurstFrameSeconds).AtEnd(() => ring.Enabled = false);
        ring.Node.Add<Animator>().State("Burst", once);
        var frames = Enumerable.Range(1, BurstFrames).Select(frame => Pictures.Get($"block_burst_{frame}"));
        var anime = new AnimeData { animeSprites = [.. frames], animeStep = BurstFrameSeconds };
        return ring.Node.Add(new EzAnimeCtrl { anime = anime });
    }

    static Node BuildUnit()
    {
        var root = new Node { Tag = "Unit" };
        root.Add(new SortingGroup { SortingLayer = BoardLayers.Units });
        var glow = root.AddSprite("Glow", "unit_glow");
        // Glow and rays start out unseen, one by opacity and the other by its renderer; UnitPlate
        // receives both.
        glow.Node.Opacity = 0;
        var rays = root.AddSprite("Rays", "unit_rays");
        rays.Enabled = false;
        var plate = root.AddSprite("Plate", null);
        // Leaves out the last value of the enum. The arrays made from this are indexed by the
        // colour's number, so the remaining values must run from 0 without gaps; UnitCtrl answers
        // white for a number outside them.
        var colors = Enum.GetValues<Block.Color>()[..^1];
        var unit = new UnitCtrl
        {
            gaugeColors = [.. colors.Select(BoardLook.ToneOf)],
            effectColors = [.. colors.Select(BoardLook.LightOf)],
            pictureRenderer = root.AddSprite("Picture", null),
            icon_LineSkill01 = AddMark(root, "Line01", "unit_mark_line", degrees: 120),
            icon_LineSkill02 = AddMark(root, "Line02", "unit_mark_line", degrees: 60),
            icon_LineSkill03 = AddMark(root, "Line03", "unit_mark_line"),
            icon_FishSkill01 = AddMark(root, "Fish", "unit_mark_fish", new(0.33f, -0.3f)),
            heartCompos = [.. Enumerable.Range(0, 3).Select(index => AddHeart(root, index))],
        };
        // Comes after the last AddSprite, because the animator collects the unit's renderers once;
        // a sprite added later would not swell with the rest.
        AddUnitAnimator(root, unit.pictureRenderer);
        root.Add(unit);
        root.Add(new UnitPlate(unit, plate, rays, glow));
        return root;
    }

    static SpriteRenderer AddMark(Node unit, string name, string? picture, Vector2 at = default, float degrees = 0)
    {
        var mark = unit.AddSprite(name, picture);
        (mark.Node.LocalPosition, mark.Node.LocalRotation) = (at, degrees);
        // Passives show a mark by switching its node on, and ShowHearts does the same for hearts.
        mark.Node.SetActive(false);
        return mark;
    }

    /// <summary>
    /// Indexes 0, 1 and 2 land at x = -0.26, 0 and 0.26, a centred row. The picture stays empty
    /// until ShowHearts chooses a lit or an unlit heart.
    /// </summary>
    static SpriteRenderer AddHeart(Node unit, int index)
    {
        var heart = AddMark(unit, $"Heart{index + 1}", null, new(0.26f * (index - 1), -0.4f));
        heart.Size = new Vector2(0.28f);
        return heart;
    }

    /// <summary>The rules own the scale of the unit and of its picture, so these clips swell the drawing instead.</summary>
    static void AddUnitAnimator(Node unit, SpriteRenderer face)
    {
        // A head is drawn a little smaller than its frame, to leave the colour of its plate in sight.
        const float HeadSize = 0.8f;
        // Marks and hearts are inactive at this point and would be missed without includeInactive.
        var parts = unit.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        Clip Swell(float seconds, Curve size) =>
            new Clip(seconds).Track(t =>
            {
                // Fewer pixels per unit draw a larger picture: a size of 1.25 divides the density
                // by 1.25. The face is divided by 0.8 as well, which raises its density and draws
                // it at 80 percent.
                foreach (var part in parts)
                    part.PixelsPerUnit = Screen.PixelsPerUnit / size.Evaluate(t) / (part == face ? HeadSize : 1);
            });

        var animator = unit.Add<Animator>().OnAny(UnitCtrl.AbsorbTrigger, "Absorb");
        animator.State("Appear", Swell(0.25f, Curve.Through(0.3f, 1.15f, 1)));
        animator.State(
            "Absorb",
            Swell(0.6f, Curve.Through(0.6f, 1.05f, 1.1f, 1.28f, 0.94f, 1))
                .Rotate(face.Node, Curve.Through(0, -7, 7, -4, 0))
        );
    }
}
