/*
 * Fits a number's digits into the node's frame at one scale for both axes and adds a short swell
 * after a change. OnLateUpdate compares values and counts bumpLeft down; Arrange turns what is
 * left into size.
 */
using System;
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>Scales a row of digits to its frame, so that a long number shrinks, and bumps it when the value changes.</summary>
public sealed class DigitBox(Number digits) : Component, IMeasurable, IArranger
{
    const float BumpSeconds = 0.2f;
    const float BumpSize = 0.16f;

    int lastValue;
    int appearedInFrame;
    float bumpLeft;

    public Number Digits => digits;

    public Anchor Alignment { get; set; } = Anchor.Center;

    /// <summary>
    /// A width of at least 1 keeps the division in Arrange defined when there are no digits.
    /// </summary>
    Vector2 Natural => new(Math.Max(digits.totalWidth, 1), digits.heightWorld);

    /// <summary>
    /// Width at full frame height: digits of 80 by 20 in a frame 10 high ask for 40.
    /// </summary>
    public float MeasureWidth() => digits.Node.ActiveSelf ? Natural.X * Node.Frame.Size.Y / Natural.Y : 0;

    public float MeasureHeight(float width) => Node.Frame.Size.Y;

    public void Arrange()
    {
        var room = Node.Frame.Rect;
        var scale = Math.Min(room.Width / Natural.X, room.Height / Natural.Y);
        // Half a sine wave: 1 at both ends, and 1.16 with 0.1 seconds left.
        var bump = 1 + BumpSize * MathF.Sin(MathF.PI * bumpLeft / BumpSeconds);
        digits.Node.Frame.Size = Natural;
        digits.Node.LocalScale = new Vector2(scale * bump);
        // Spare room is shared out by the anchor, with 0.5 meaning centred. The bump is left out,
        // so the swell does not shift the position.
        digits.Node.LocalPosition =
            room.Center + (room.Size - Natural * scale) * (Alignment.Fraction() - new Vector2(0.5f));
    }

    protected override void OnEnable() => appearedInFrame = Clock.Frame;

    protected override void OnLateUpdate()
    {
        bumpLeft = Math.Max(bumpLeft - Clock.Delta, 0);
        // Changes soon after enabling pass without a bump, and one during a bump does not restart
        // it.
        if (digits.value != lastValue && bumpLeft == 0 && Clock.Frame > appearedInFrame + Motion.SettlingFrames)
            bumpLeft = BumpSeconds;
        lastValue = digits.value;
    }
}
