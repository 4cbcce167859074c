/*
 * Follows the pointer once per update and publishes the result in the shared Reading, through
 * which the static properties answer. Each update clears the last frame's events, refreshes the
 * screen scale, follows a held pointer, handles a release, measures the swipe, then copies the raw
 * point to reference pixels. The pad is stepped last, because Ctrl reads the flick and tap found
 * here. Flicks are judged on recent movement, swipes and taps on the line from the first touch.
 */
using System;
using System.Numerics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;

namespace Tamber;

/// <summary>Turns the pointer into the frame's touch state, which the game reads statically, then steps the pad.</summary>
public sealed partial class Touch : SingletonComponent<Touch>
{
    /// <summary>The least length of a flick, in reference pixels.</summary>
    public float flickDistancePx = 60;

    /// <summary>How far back from the release a flick is measured.</summary>
    public float flickSpeedSec = 0.3f;

    /// <summary>The longest press that is still a tap.</summary>
    public float tapSec = 0.5f;

    float screenWidthPx = 720,
        screenHeightPx = 1280;
    float screenWidthRaw,
        screenHeightRaw;
    float flickDistanceRaw;
    float moveTime;
    Ctrl? ctrl;

    protected override int UpdateOrder => UpdateOrders.Touch;

    /// <summary>Sets the reference resolution.</summary>
    public void ChangeScreenSize(float screenWidthPx, float screenHeightPx)
    {
        (this.screenWidthPx, this.screenHeightPx) = (screenWidthPx, screenHeightPx);
        CalcScreenScale(force: true);
    }

    protected override void OnCreate()
    {
        if (IsSecondCopy)
            RemoveFromNode();
    }

    protected override void OnStart()
    {
        // The Reading outlives the scene, so the last scene's touch must be wiped before this one
        // is read.
        var now = Now;
        ClearEvents(now);
        (now.PointRaw, now.PointPx) = (new Point(), new Point());
        moveTime = now.DistancePx = now.DistanceRaw = 0;
        CalcScreenScale(force: false);
        StartDebugging();
        ctrl = new Ctrl();
    }

    protected override void OnUpdate()
    {
        var now = Now;
        ClearEvents(now);
        CalcScreenScale(force: false);
        // The stored movements are in screen pixels, so the threshold is converted too: at a scale
        // of 0.5, 60 becomes 120.
        flickDistanceRaw = flickDistancePx / ScreenScale;
        if (Pointer.IsHeld)
            Follow(now);
        if (Pointer.WentUp)
            Release(now);
        MeasureSwipe(now);
        now.PointPx.SetScaled(now.PointRaw, ScreenScale);
        PrintState();
        ctrl?.ExternalUpdate();
    }

    static void ClearEvents(Reading now) =>
        (now.Event, now.Flick4, now.Flick8) = (TouchEvent.None, Dir4.None, Dir8.None);

    void CalcScreenScale(bool force)
    {
        // A zero size would divide by zero below; the former scale stays until the window is back.
        var isMinimised = Screen.Width == 0 || Screen.Height == 0;
        if (isMinimised || (!force && Screen.Width == screenWidthRaw && Screen.Height == screenHeightRaw))
            return;
        (screenWidthRaw, screenHeightRaw) = (Screen.Width, Screen.Height);
        // The larger ratio wins: 720x1280 on a 1080x2400 screen gives max(0.667, 0.533) = 0.667.
        Now.ScreenScale = Math.Max(screenWidthPx / screenWidthRaw, screenHeightPx / screenHeightRaw);
        (Now.ScreenWidthPx, Now.ScreenHeightPx) = (screenWidthPx, screenHeightPx);
    }

    void Follow(Reading now)
    {
        var (point, position) = (now.PointRaw, new TouchParam(Pointer.Position));
        now.Event |= TouchEvent.Moved;
        moveTime += Clock.Delta;
        if (Pointer.WentDown)
        {
            // Direct is set too, so that MoveTo finds no movement from where the previous touch
            // ended.
            point.Edge = point.Direct = position;
            point.InitStockDeltaParam();
            now.Event |= TouchEvent.Begin;
            moveTime = 0;
            PlaceArrow();
        }
        point.MoveTo(position);
        StretchArrow();
    }

    void Release(Reading now)
    {
        var point = now.PointRaw;
        point.Free = new TouchParam(Pointer.Position);
        now.Event |= TouchEvent.Ended;
        // Stores a still frame, so Line ends at the last held position, and the release position
        // goes only into Free.
        point.MoveTo(point.Direct);
        HideArrow();

        point.Flick = new TouchParam(Vector2.Zero);
        if (point.CheckFlick(flickDistanceRaw, flickSpeedSec))
        {
            point.Flick = point.GetFlickVec(flickSpeedSec);
            now.FlickAngle = point.Flick.XY.Degrees();
            (now.Flick4, now.Flick8) = (Angle2Dir4(FlickAngle), Angle2Dir8(FlickAngle));
        }
        (lastFlick4, lastFlick8, lastFlick, lastFlckAngle) = (Flick4, Flick8, IsFlick, FlickAngle);
    }

    void MeasureSwipe(Reading now)
    {
        // Line keeps its value after the release, so the swipe directions below are given only in
        // frames with a Moved or Ended event.
        var line = now.PointRaw.Line.XY;
        (now.DistanceRaw, now.Angle) = (line.Length(), line.Degrees());
        now.DistancePx = now.DistanceRaw * now.ScreenScale;
        now.SwipeDistanceRate = now.DistancePx / SwipeDistancePx;
        (now.Swipe4, now.Swipe8) = Has(TouchEvent.Moved | TouchEvent.Ended)
            ? (Angle2Dir4(now.Angle), Angle2Dir8(now.Angle))
            : (Dir4.None, Dir8.None);
        // A release under 100 reference pixels cancels the swipe, and a press shorter than tapSec
        // is then also a tap. A quick 80-pixel stroke can thus be both flick and tap.
        if (!Has(TouchEvent.Ended) || now.SwipeDistanceRate >= 1)
            return;
        now.Event |= TouchEvent.SwipeCancelled;
        now.DistancePx = now.SwipeDistanceRate = 0;
        if (moveTime < tapSec)
            now.Event |= TouchEvent.Tapped;
    }
}
