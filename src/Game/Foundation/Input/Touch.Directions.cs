/*
 * Maps angles in degrees to four or eight directions, and directions back to vectors in the screen
 * or ground plane. The enum values are the angles themselves, so Nearest only has to round to a
 * sector and its result can be cast. Each Dir4 value also exists in Dir8, which lets the Dir4
 * overloads cast and share the Dir8 ones.
 */
using System.Numerics;

namespace Tamber;

public sealed partial class Touch
{
    public const float SQR2 = 1.41421f;

    /// <summary>Four directions, valued in degrees.</summary>
    public enum Dir4
    {
        None = -1,
        Right = 0,
        Up = 90,
        Left = 180,
        Down = 270,
    }

    /// <summary>Eight directions, valued in degrees.</summary>
    public enum Dir8
    {
        None = -1,
        Right = 0,
        UpperRight = 45,
        Up = 90,
        UpperLeft = 135,
        Left = 180,
        LowerLeft = 225,
        Down = 270,
        LowerRight = 315,
    }

    public static Dir4 Angle2Dir4(float angle) => (Dir4)Nearest(angle, 90);

    public static Dir8 Angle2Dir8(float angle) => (Dir8)Nearest(angle, 45);

    public static Vector2 GetUnitVec(Dir4 dir) => GetUnitVec((Dir8)dir);

    public static Vector2 GetUnitVec(Dir8 dir) =>
        dir switch
        {
            Dir8.Right => new(1, 0),
            Dir8.UpperRight => new(SQR2, SQR2),
            Dir8.Up => new(0, 1),
            Dir8.UpperLeft => new(-SQR2, SQR2),
            Dir8.Left => new(-1, 0),
            Dir8.LowerLeft => new(-SQR2, -SQR2),
            Dir8.Down => new(0, -1),
            Dir8.LowerRight => new(SQR2, -SQR2),
            _ => Vector2.Zero,
        };

    public static Vector3 GetUnitVecXZ(Dir4 dir) => GetUnitVecXZ((Dir8)dir);

    /// <summary>The direction in the ground plane, where up is +z.</summary>
    public static Vector3 GetUnitVecXZ(Dir8 dir) => new(GetUnitVec(dir).X, 0, GetUnitVec(dir).Y);

    /// <summary>The nearest multiple of <paramref name="sector"/> below 360; 0 for an angle out of range.</summary>
    static int Nearest(float angle, int sector)
    {
        // Adding half a sector turns truncation into rounding: with sector 45, -30 becomes 330,
        // then 352.5, which gives 7 * 45 = 315.
        var shifted = (angle < 0 ? angle + 360 : angle) + sector / 2.0;
        // Angles just under a full turn pass 360 here and so wrap to 0: -10 becomes 372.5. NaN
        // fails the range test and gives 0 too.
        return shifted is >= 0 and < 360 ? (int)(shifted / sector) * sector : 0;
    }
}
