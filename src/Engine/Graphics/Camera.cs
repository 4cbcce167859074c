using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>
/// An orthographic view centred on its node. Every enabled camera paints its background, in order of depth; the
/// last of them is the main camera, and only that one draws the world.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the reference screen in world units.</summary>
    public const float ReferenceSize = 6.4f;

    static readonly Rect WholeScreen = new(0, 0, 1, 1);

    public static Camera? Main => Cameras.InOrder() is [.., var last] ? last : null;

    /// <summary>The main camera's view or, without a camera, the reference height about the origin.</summary>
    public static CameraView View => Main?.OwnView ?? new(Vector2.Zero, ReferenceSize, ToPixels(WholeScreen));

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = ReferenceSize;

    /// <summary>The part of the screen that the view fills, from (0, 0) at the lower left to (1, 1).</summary>
    public Rect Viewport { get; set; } = WholeScreen;

    public float Depth { get; set; }
    public Color BackgroundColor { get; set; } = Color.Black;

    public CameraView OwnView => new(Node.Position, OrthographicSize, PixelRect);
    public Rect PixelRect => ToPixels(Viewport);
    public float Aspect => OwnView.Aspect;
    public Rect WorldRect => OwnView.WorldRect;

    static Roster Cameras => World.Shared<Roster>();

    public Vector2 ScreenToWorld(Vector2 point) => OwnView.ScreenToWorld(point);

    public Vector2 WorldToScreen(Vector2 point) => OwnView.WorldToScreen(point);

    protected override void OnEnable() => Cameras.Add(this);

    protected override void OnDisable() => Cameras.Remove(this);

    internal static void PaintBackgrounds(DrawList list)
    {
        foreach (var camera in Cameras.InOrder())
            list.Background(camera.PixelRect, camera.BackgroundColor);
    }

    static Rect ToPixels(Rect viewport) =>
        new(viewport.Min * Screen.Size, Vector2.Max(viewport.Size * Screen.Size, Vector2.One));

    sealed class Roster : List<Camera>
    {
        /// <summary>Sorts by depth, which may change at any time; among equals the newest stays last.</summary>
        public Roster InOrder()
        {
            for (var i = 1; i < Count; i++)
            for (var j = i; j > 0 && this[j - 1].Depth > this[j].Depth; j--)
                (this[j - 1], this[j]) = (this[j], this[j - 1]);
            return this;
        }
    }
}
