using System;
using Hexfable.Engine.Scenes;

namespace Tamber;

// "Raw" is in screen pixels, "Px" in reference pixels. Angles are degrees from -180 to 180.
public sealed partial class Touch
{
    [Flags]
    public enum TouchEvent
    {
        None = 0,
        Begin = 1,
        Moved = 2,
        Ended = 4,
        SwipeCancelled = 8,
        Tapped = 16,
    }

    /// <summary>What the tracker has published. It belongs to the run, so it outlives the tracker's scene.</summary>
    sealed class Reading
    {
        public TouchEvent Event;
        public Dir4 Flick4 = Dir4.None,
            Swipe4 = Dir4.None;
        public Dir8 Flick8 = Dir8.None,
            Swipe8 = Dir8.None;
        public Point PointRaw = new(),
            PointPx = new();
        public float DistanceRaw,
            DistancePx,
            SwipeDistanceRate,
            Angle,
            FlickAngle;
        public float ScreenWidthPx,
            ScreenHeightPx,
            ScreenScale = 1;
    }

    /// <summary>A release nearer than this to where the touch began is a cancelled swipe.</summary>
    public static float SwipeDistancePx => 100;

    public static TouchEvent Event => Now.Event;
    public static bool IsTouching => Event != TouchEvent.None;
    public static bool IsTouchEnter => Has(TouchEvent.Begin);
    public static bool IsTouchExit => Has(TouchEvent.Ended | TouchEvent.SwipeCancelled);
    public static bool IsTap => Has(TouchEvent.Tapped);
    public static bool IsFlick => Flick4 != Dir4.None && Flick8 != Dir8.None;
    public static Dir4 Flick4 => Now.Flick4;
    public static Dir8 Flick8 => Now.Flick8;
    public static Dir4 Swipe4 => Now.Swipe4;
    public static Dir8 Swipe8 => Now.Swipe8;
    public static Point PointRaw => Now.PointRaw;
    public static Point PointPx => Now.PointPx;
    public static float DistanceRaw => Now.DistanceRaw;
    public static float DistancePx => Now.DistancePx;
    public static float SwipeDistanceRate => Now.SwipeDistanceRate;
    public static float Angle => Now.Angle;
    public static float FlickAngle => Now.FlickAngle;
    public static float ScreenWidthPx => Now.ScreenWidthPx;
    public static float ScreenHeightPx => Now.ScreenHeightPx;

    /// <summary>Reference pixels to a screen pixel.</summary>
    public static float ScreenScale => Now.ScreenScale;

    static Reading Now => World.Shared<Reading>();

    static bool Has(TouchEvent anyOf) => (Event & anyOf) != 0;
}
