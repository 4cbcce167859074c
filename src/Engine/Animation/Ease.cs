/*
 * Turns linear progress into eased progress for tweens and clips. Apply writes out the In forms,
 * the elastic and the bounce itself; Out and InOut get theirs by calling Apply again with an In
 * kind. Results start at 0 and end at 1, but the back and elastic kinds leave that range on the
 * way.
 */
namespace Hexfable.Engine.Animation;

/// <summary>The standard ways from 0 to 1. Data files use <see cref="None"/> for "use the curve"; it acts as linear.</summary>
public enum Ease
{
    None,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, and so OutBack rise to about 1.1.
    /// </summary>
    const float Overshoot = 1.70158f;

    public static float Apply(this Ease ease, float t) =>
        ease switch
        {
            _ when t <= 0 => 0,
            _ when t >= 1 => 1,
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.OutSine => Out(Ease.InSine, t),
            Ease.InOutSine => InOut(Ease.InSine, t),
            Ease.InQuad => t * t,
            Ease.OutQuad => Out(Ease.InQuad, t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(Ease.InCubic, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => Out(Ease.InBack, t),
            Ease.InOutBack => InOut(Ease.InBack, t),
            Ease.OutElastic => 1 - float.Exp2(-10 * t) * float.CosPi(t * 20 / 3),
            Ease.OutBounce => Bounce(t),
            _ => t,
        };

    /// <summary>
    /// InQuad at 0.25 gives 0.0625, so OutQuad at 0.75 gives 0.9375.
    /// </summary>
    static float Out(Ease easeIn, float t) => 1 - easeIn.Apply(1 - t);

    static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.Apply(2 * t) / 2 : (1 + Out(easeIn, 2 * t - 1)) / 2;

    /// <summary>A fall and three hops, each half as long as the one before.</summary>
    static float Bounce(float t)
    {
        // The arcs reach 1 at x = 1, 2, 2.5 and 2.75, so the last landing falls on t = 1.
        var x = t * 2.75f;
        var (apex, halfWidth) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfWidth * halfWidth + (x - apex) * (x - apex);
    }
}
