using System;
using Hexfable.Desktop.Drawing;

namespace Hexfable.Desktop.Windowing;

/// <summary>A service that the window tells of each frame once it is on the screen, before resting until the next.</summary>
interface IFrameWatcher
{
    /// <param name="logic">The world's step.</param>
    /// <param name="whole">The step, the drawing and the showing.</param>
    /// <param name="drawing">What the drawing of this frame and those before it cost.</param>
    void FrameShown(TimeSpan logic, TimeSpan whole, DrawCounts drawing);
}
