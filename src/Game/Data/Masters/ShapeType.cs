namespace Hexfable.Data;

/// <summary>The kinds of shape. The member names are what master rows and goals store.</summary>
public enum ShapeType
{
    None = -1,

    /// <summary>The burst of one unit that is not part of a larger shape.</summary>
    Remainder,
    Straight5,
    Jackknife5,
    JackknifeObtuse5,
    Xshape5,
    Gammashape5,
    Lambdashape5,
    Straight4,
    Diamond,
    Wye25,
    Straight3,
    Straight3b,
    Triangle,
    JackknifeR,
    Straight2,
    Remainder2,

    /// <summary>A line through one cell, cast directly by skills.</summary>
    Straight1,
}
