namespace Hexfable.Player;

/// <summary>The backend's ascending tables, which begin with 0 and end with <see cref="int.MaxValue"/>.</summary>
static class Thresholds
{
    static readonly int[] Endless = [0, int.MaxValue];

    /// <summary>The table, or one whose first step never ends while the title data has not arrived.</summary>
    public static int[] OrEndless(int[]? table) => table is { Length: > 1 } ? table : Endless;
}
