using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Shell;

/// <summary>Keeps its camera at a wanted shape and height, with bars where the screen is of another shape.</summary>
public sealed class AspectCamera : Component
{
    static Camera? backgroundCamera;

    public Vector2 aspect = new(9, 16);

    /// <summary>The height of the view in world units.</summary>
    public float frustumHeight = 6.4f;

    /// <summary>The colour of the bars.</summary>
    public Color backgroundColor = Color.Black;

    /// <summary>Width over height.</summary>
    public float aspectRate;

    /// <summary>The angle in degrees under which the view's height is seen from the camera's depth.</summary>
    public float FieldOfView { get; private set; }

    protected override int UpdateOrder => UpdateOrders.Camera;

    Camera Camera => field ??= Node.Require<Camera>();

    public void ChangeAspectRate(float x, float y)
    {
        aspect = new Vector2(x, y);
        aspectRate = x / y;
    }

    public void ChangeFOV(float height)
    {
        frustumHeight = height;
        UpdateFOV();
    }

    public void UpdateScreenRate()
    {
        if (Screen.Width <= 0 || Screen.Height <= 0)
            return;
        var (wanted, screen) = (aspect.Y / aspect.X, Screen.Size.Y / Screen.Size.X);
        var size =
            wanted.IsAbout(screen) ? Vector2.One
            : wanted > screen ? new Vector2(screen / wanted, 1)
            : new Vector2(1, wanted / screen);
        Camera.Viewport = Rect.Around(new Vector2(0.5f), size);
    }

    public void UpdateFOV()
    {
        FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(frustumHeight / 2 / Math.Abs(Node.Depth)));
        Camera.OrthographicSize = frustumHeight / 2;
    }

    protected override void OnStart()
    {
        aspectRate = aspect.X / aspect.Y;
        backgroundCamera = backgroundCamera.OrNull() ?? CreateBackgroundCamera();
        UpdateScreenRate();
        UpdateFOV();
    }

    protected override void OnUpdate()
    {
        if (Camera.Aspect != aspectRate)
            UpdateScreenRate();
    }

    Camera CreateBackgroundCamera() =>
        new Node("Background Color Camera").Spawn().Add(new Camera { Depth = -99, BackgroundColor = backgroundColor });
}
