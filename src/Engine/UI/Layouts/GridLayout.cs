/*
 * Works out columns from the width and rows from the columns, with the same helpers for measuring
 * as for placing, so the two agree at equal widths.
 */
using System;
using System.Numerics;

namespace Hexfable.Engine.UI;

/// <summary>Cells of one size, filled row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => SetLaidOut(ref field, value);
    } = new(100);

    /// <summary>Cells in a row; 0 takes as many as fit.</summary>
    public int Columns
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    public override float MeasureWidth() =>
        Run(Columns > 0 ? Columns : GatherMembers().Count, CellSize.X) + Padding.Total.X;

    public override float MeasureHeight(float width) =>
        Run(Rows(GatherMembers().Count, ColumnsIn(width - Padding.Total.X)), CellSize.Y) + Padding.Total.Y;

    public override void Arrange()
    {
        var (inner, members) = (Inner, GatherMembers());
        var columns = ColumnsIn(inner.Width);
        var block = new Vector2(Run(columns, CellSize.X), Run(Rows(members.Count, columns), CellSize.Y));
        // Lower left corner of the top left cell: y grows upwards, so it lies one cell height
        // below the block's top.
        var first = inner.Min + (inner.Size - block) * ChildAlignment.Fraction() + new Vector2(0, block.Y - CellSize.Y);
        for (var i = 0; i < members.Count; i++)
            Place(
                members[i],
                first + new Vector2(i % columns, -(i / columns)) * (CellSize + new Vector2(Spacing)),
                CellSize
            );
    }

    /// <summary>
    /// Rounds up: 7 cells in 3 columns give 9 / 3 = 3 rows.
    /// </summary>
    static int Rows(int cells, int columns) => (cells + columns - 1) / columns;

    /// <summary>
    /// A row has one gap fewer than cells, so one Spacing is added: width 320, cells of 100 and
    /// gaps of 10 give 330.01 / 110, so 3. The 0.01 absorbs rounding in an exact fit.
    /// </summary>
    int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing + 0.01f) / (CellSize.X + Spacing)));

    float Run(int count, float cell) => count * cell + Gaps(count);
}
