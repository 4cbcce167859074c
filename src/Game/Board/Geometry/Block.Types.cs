using System;
using System.Numerics;

namespace Hexfable.Board;

public static partial class Block
{
    /// <summary>The six directions, counter-clockwise from the upper right.</summary>
    public enum Dir6
    {
        None = -1,
        UpperRight,
        Up,
        UpperLeft,
        LowerLeft,
        Down,
        LowerRight,
        Dir6_Num,
    }

    /// <summary>The colour of a block. Fringe, void and empty cells are colourless.</summary>
    public enum Color
    {
        Red,
        Green,
        Blue,
        Yellow,
        Purple,
        Orange,
        Colorless,
        COUNTNUM,
    }

    /// <summary>How a piece enters a cell.</summary>
    public enum InterType
    {
        Instant,

        /// <summary>Falls when the drop wave is flushed.</summary>
        Gravity,

        /// <summary>Flies into the unit that absorbs it.</summary>
        Achilles,
        Shuffle,

        /// <summary>Gathers in the centre cell.</summary>
        ShuffleIn,

        /// <summary>Leaves the centre cell for its new place.</summary>
        ShuffleOut,
    }

    /// <summary>The size of a unit.</summary>
    public enum SMLType
    {
        S,
        M,
        L,
    }

    /// <summary>A cell address: the column from the left and the row from the bottom.</summary>
    public record struct IVector2(int x, int y)
    {
        public IVector2(int? x, int? y)
            : this(x!.Value, y!.Value) { }

        public static IVector2 zero => new(0, 0);
        public static IVector2 one => new(1, 1);

        public readonly int sqrMagnitude => x * x + y * y;

        /// <summary>The address in tenths of a cell, with the lift of the odd columns.</summary>
        public readonly IVector2 IncDisit => new(10 * x, 10 * y + 5 * (x & 1));

        /// <summary>Whether this lies in the box of two cells. An axis on which they agree is unbounded.</summary>
        public readonly bool ContainsBetween(IVector2 from, IVector2 to) =>
            IsBetween(x, from.x, to.x) && IsBetween(y, from.y, to.y);

        public static implicit operator IVector2((int x, int y) cell) => new(cell.x, cell.y);

        public override readonly int GetHashCode() => x ^ y;

        public override readonly string ToString() => FormattableString.Invariant($"({x},{y})");

        static bool IsBetween(int value, int a, int b) =>
            a == b || (Math.Min(a, b) <= value && value <= Math.Max(a, b));
    }

    /// <summary>One queued move of a piece.</summary>
    /// <param name="m">The target cell.</param>
    /// <param name="mvDist">The number of cells travelled.</param>
    /// <param name="fake">The move is only for show.</param>
    public readonly record struct ToQ(IVector2 m, InterType type, int mvDist, bool fake)
    {
        /// <summary>The position of the target cell.</summary>
        public Vector2 r { get; } = m2r(m);
    }
}
