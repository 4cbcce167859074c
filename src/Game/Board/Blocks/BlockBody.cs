using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

/// <summary>
/// The lower layer of a block: the hue and shape of its current colour. It shares a node with the emblem, and takes
/// the emblem's tint and size.
/// </summary>
public sealed class BlockBody(BlockCtrl block) : Renderer
{
    protected override void Draw(DrawList list)
    {
        var emblem = block.baseRender;
        if (block.isVoid || block.isFringe || !emblem.Enabled || emblem.Color.A <= 0)
            return;
        var picture = BoardLook.BodyOf(block.color);
        list.Stretch(picture, Rect.Around(default, picture.Size / emblem.PixelsPerUnit), emblem.Color);
    }
}
