using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>
/// The root of a screen: it fills the camera's view, measures in reference pixels and draws its tree in order.
/// Inside another canvas, and without a scaler of its own, it is an ordinary frame that can sort by itself.
/// </summary>
public sealed class Canvas : SortingGroup
{
    public Canvas()
    {
        InTreeOrder = true;
        SortingLayer = SortingLayers.UI;
    }

    /// <summary>The camera whose view is filled; the main one when there is none.</summary>
    public Camera? WorldCamera
    {
        get => field.OrNull();
        set;
    }

    public bool IsRoot => Node.Parent?.GetInParents<Canvas>() is null;

    internal void FitView()
    {
        var scaler = Node.Get<CanvasScaler>();
        if (scaler is null && !IsRoot)
            return;
        var view = WorldCamera?.WorldRect ?? Camera.View.WorldRect;
        if (view.IsEmpty || !float.IsFinite(view.Width))
            return;
        var scale = scaler?.UnitsPerPixel(view.Size) ?? 1 / Screen.PixelsPerUnit;
        var inherited = Node.Parent?.WorldScale ?? Vector2.One;
        if (inherited.X * inherited.Y == 0)
            return;
        Node.Frame.Size = view.Size / scale;
        Node.LocalScale = new Vector2(scale) / inherited;
        Node.Position = view.Min + view.Size * Node.Frame.Pivot;
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        _ = Node.Frame;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FitView();
    }
}
