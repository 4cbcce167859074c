using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Board;

/// <summary>
/// The lower layer of a block: the hue and shape of its current colour. It shares a node with the emblem, and takes
/// the emblem's tint and size.
/// </summary>
public sealed class BlockBody(BlockCtrl block) : Renderer
{
    /// <summary>In the level editor, a cell that was empty can be given a colour.</summary>
    bool IsPainted =>
        block.color != Block.Color.Colorless && GameEnv.InstanceOrNull is { isEditMode: true, isTestPlayMode: false };

    protected override void Draw(DrawList list)
    {
        var emblem = block.baseRender;
        if ((block.isVoid && !IsPainted) || block.isFringe || !emblem.Enabled || emblem.Color.A <= 0)
            return;
        var picture = BoardLook.BodyOf(block.color);
        list.Stretch(picture, Rect.Around(default, picture.Size / emblem.PixelsPerUnit), emblem.Color);
    }
}
