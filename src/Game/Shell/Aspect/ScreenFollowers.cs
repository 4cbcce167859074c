using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.Shell;

/// <summary>Keeps a panel within the screen's safe area.</summary>
public sealed class SetCanvasBounds : Component
{
    /// <summary>The node's own frame unless another is given.</summary>
    public RectFrame? panel;

    Rect lastSafeArea;

    protected override void OnUpdate()
    {
        var area = ScreenUtil.SafeArea();
        if (area == lastSafeArea || area.IsEmpty)
            return;
        panel ??= Node.Frame;
        panel.AnchorMin = area.Min / Screen.Size;
        panel.AnchorMax = area.Max / Screen.Size;
        lastSafeArea = area;
    }
}

/// <summary>Gives a canvas without a camera the main one.</summary>
public sealed class CanvasCameraSetter : Component
{
    public Canvas? canvas;

    protected override void OnStart()
    {
        canvas ??= Node.Get<Canvas>();
        canvas?.WorldCamera ??= Camera.Main;
    }
}

/// <summary>Tracks where the corners of a camera's view lie in the world.</summary>
public sealed class TransformViewportToWorld : Component
{
    public Vector2 lb;
    public Vector2 rt;
    public Vector2 lt;
    public Vector2 rb;

    /// <summary>The screen's size in pixels.</summary>
    public Vector2 scr;

    public Camera? cam;

    protected override void OnUpdate()
    {
        var view = (cam ??= Node.Get<Camera>())?.OwnView ?? Camera.View;
        (lb, rt) = (view.ViewportToWorld(Vector2.Zero), view.ViewportToWorld(Vector2.One));
        (lt, rb) = (new Vector2(lb.X, rt.Y), new Vector2(rt.X, lb.Y));
        scr = Screen.Size;
    }
}

/// <summary>Describes the outline of a camera's view for tools that inspect a scene. The game does not draw it.</summary>
public sealed class CameraGizmoDrawer : Component
{
    public Color gizmosColor = Color.Grey;
    public Camera? cam;

    public Rect Outline => (cam ??= Node.Require<Camera>()).WorldRect;
}

/// <summary>Describes a place in a camera's view. It has no behaviour.</summary>
public sealed class AncherLite : Component
{
    /// <summary>Vertical places, in tenths of the view.</summary>
    public enum VIRTUCAL
    {
        TOP = 10,
        CENTER = 5,
        BOTTOM = 0,
    }

    /// <summary>Horizontal places, in tenths of the view.</summary>
    public enum HOLIZONAL
    {
        LEFT = 0,
        CENTER = 5,
        RIGHT = 10,
    }

    public Camera? target;

    /// <summary>The anchor's centre.</summary>
    public Vector2 AnkerCenter;
    public VIRTUCAL v;
    public HOLIZONAL h;
}
