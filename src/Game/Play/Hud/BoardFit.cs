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

    Canvas Canvas => field ??= Node.GetInParents<Canvas>()!;

    protected override void OnLateUpdate()
    {
        var fit = Node.Frame.Size / BoardSize;
        var scale = Math.Clamp(Math.Min(fit.X, fit.Y), SmallestScale, 1);
        anchor.Frame.AnchoredPosition = new Vector2(0, -MiddleHeight * scale);

        var height = Canvas.Node.Frame.Size.Y / Screen.PixelsPerUnit / scale;
        if (Camera.Main?.Node.Get<AspectCamera>() is { } camera && !camera.frustumHeight.IsAbout(height))
            camera.ChangeFOV(height);
    }
}
