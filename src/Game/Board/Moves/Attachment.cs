using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Board;

/// <summary>A piece that stands on a block: a unit or an obstacle. Touching it touches the block.</summary>
public abstract class Attachment : Piece
{
    /// <summary>The piece is part of a shape that was cast in this effect phase, or has cast one itself.</summary>
    public bool isShapeEffectOrigin;

    public BlockCtrl? baseBlock
    {
        get => field.OrNull();
        set;
    }

    public override void OnPointerDown(PointerEvent e) => baseBlock?.OnPointerDown(e);

    public override void OnPointerEnter(PointerEvent e) => baseBlock?.OnPointerEnter(e);

    public override void OnPointerExit(PointerEvent e) => baseBlock?.OnPointerExit(e);

    /// <summary>Enters a cell for the first time. A falling piece starts above it.</summary>
    protected void EnterField(int x, int y, Block.InterType inter)
    {
        if (inter == Block.InterType.Gravity)
            TransitMove(x, y + commonEffects.gravitySupplyHeight, Block.InterType.Instant);
        TransitMove(x, y, inter);
        firstMove = true;
    }

    /// <summary>Ends a move whose tween has completed, unless the piece has meanwhile left the phase for it.</summary>
    protected void FinishMove(bool expected)
    {
        if (expected)
            TransitMoveFix();
        else
            Log.Info("tween error");
    }
}
