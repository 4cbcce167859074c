using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

/// <summary>
/// The block under the finger, as the blocks report it. A block that the finger leaves stays reported while the finger
/// is held, so that a gesture keeps its last block while the finger is on nothing; but a finger lifted there is off the
/// board.
/// </summary>
public sealed class TouchedBlock
{
    BlockCtrl? block;

    /// <summary>The finger is still on <see cref="block"/>, not only last left it.</summary>
    bool isOn;

    public static TouchedBlock Current => World.Shared<TouchedBlock>();

    /// <summary>The block last reported, whether or not the finger is still on it.</summary>
    public BlockCtrl? Held => block.OrNull();

    /// <summary>The finger went down on a block, or onto it.</summary>
    public void Enter(BlockCtrl touched) => (block, isOn) = (touched, true);

    /// <summary>The finger left a block. A move onto the next block reports that block right after.</summary>
    public void Leave(BlockCtrl left) => (block, isOn) = (left, false);

    public void Clear() => (block, isOn) = (null, false);

    /// <summary>The block of this frame's touch: at the release, only the one that the finger is on.</summary>
    public BlockCtrl? Under(bool isReleased) => isReleased && !isOn ? null : Held;
}
