using System;
using System.Numerics;

namespace Hexfable.Shell;

/// <summary>Equality of floats to within a millionth of their size.</summary>
static class Approximation
{
    public static bool IsAbout(this float a, float b) =>
        Math.Abs(a - b) <= Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);

    public static bool IsAbout(this Vector2 a, Vector2 b) => a.X.IsAbout(b.X) && a.Y.IsAbout(b.Y);
}
