/*
 * Show keeps a clamped level in target, OnAnimate eases the fill towards it, and Arrive lands on
 * it and clears target, which ends the glide.
 */
using System;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>Lets a gauge glide to each new level. The level that it is given as it appears shows at once.</summary>
public sealed class GaugeView(Image fill) : Component
{
    const float GlideRate = 9;
    const float Near = 0.002f;

    float? target;
    int appearedInFrame;

    /// <summary>Reads "now / max".</summary>
    public Text? Count { get; set; }

    public void Show(int now, int max, bool atOnce = false)
    {
        Count?.Content = $"{now} / {max}";
        // The cast avoids integer division, and a max of zero or less gives an empty gauge.
        Show(max > 0 ? (float)now / max : 0, atOnce);
    }

    public void Show(float fraction, bool atOnce = false)
    {
        target = Math.Clamp(fraction, 0, 1);
        if (atOnce || !IsRunning || Clock.Frame <= appearedInFrame + Motion.SettlingFrames)
            Arrive();
    }

    protected override void OnEnable() => appearedInFrame = Clock.Frame;

    protected override void OnAnimate()
    {
        if (target is not { } level)
            return;
        // The gap left decays by time, not by frame: at 60 frames a second about 86% of it remains
        // after each.
        fill.FillAmount = float.Lerp(level, fill.FillAmount, MathF.Exp(-GlideRate * Clock.Delta));
        if (Math.Abs(level - fill.FillAmount) < Near)
            Arrive();
    }

    void Arrive() => (fill.FillAmount, target) = (target ?? fill.FillAmount, null);
}
