using System;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>
/// Centres the board in its node's frame. Where the frame is too small, the camera steps back until the board fits;
/// canvases follow the camera, so only the board shrinks.
/// </summary>
public sealed class BoardFit(Node anchor) : Component
{
    /// <summary>The full board with its rim, in reference pixels.</summary>
    static readonly Vector2 BoardSize = new(720, 850);

    /// <summary>Odd columns stand half a cell higher, so the board's middle lies above its origin.</summary>
    const float MiddleHeight = Block.yStep / 4 * Screen.PixelsPerUnit;

    const float SmallestScale = 0.25f;

    /// <summary>A panel that rises into the frame from below. The board keeps clear of it.</summary>
    public Node? Obstruction { get; set; }

    float CoveredHeight =>
        Obstruction.OrNull() is { } panel
            ? Math.Max(0, Node.ToLocal(panel.Frame.WorldRect.Max).Y - Node.Frame.Rect.Min.Y)
            : 0;

    Canvas Canvas => field ??= Node.GetInParents<Canvas>()!;

    protected override void OnLateUpdate()
    {
        var covered = CoveredHeight;
        var fit = (Node.Frame.Size - new Vector2(0, covered)) / BoardSize;
        var scale = Math.Clamp(Math.Min(fit.X, fit.Y), SmallestScale, 1);
        anchor.Frame.AnchoredPosition = new Vector2(0, covered / 2 - MiddleHeight * scale);

        var height = Canvas.Node.Frame.Size.Y / Screen.PixelsPerUnit / scale;
        if (Camera.Main?.Node.Get<AspectCamera>() is { } camera && !camera.frustumHeight.IsAbout(height))
            camera.ChangeFOV(height);
    }
}
