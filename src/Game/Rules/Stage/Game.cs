using Hexfable.Board;

namespace Hexfable.Rules;

/// <summary>The touch records that the puzzle scene hands to the board.</summary>
public static class Game
{
    /// <summary>What lies under the finger.</summary>
    public class TouchInfo(Block.IVector2 mPos, BlockCtrl? block, UnitCtrl? unit)
    {
        public Block.IVector2 mPos = mPos;
        public BlockCtrl? block = block;
        public UnitCtrl? unit = unit;

        public TouchInfo()
            : this(Block.IVector2.zero, null, null) { }

        public TouchInfo(TouchInfo other)
            : this(other.mPos, other.block, other.unit) { }
    }

    /// <summary>What the finger did in the latest frame.</summary>
    public class TouchStatus
    {
        /// <summary>The finger went down.</summary>
        public bool isEdge;

        /// <summary>The finger was lifted.</summary>
        public bool isFree;

        /// <summary>The puzzle scene chose the kind of gesture.</summary>
        public bool isStateEdge;
        public int frameCount;
    }
}
