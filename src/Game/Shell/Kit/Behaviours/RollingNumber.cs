/*
 * Each late update compares the hidden target with the end of the current roll, advances the roll,
 * and writes the rounded result to the visible number.
 */
using System;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Rolls the digits that show towards the value of a number that does not.</summary>
public sealed class RollingNumber(Number target, Number shown) : Component
{
    int from;
    int to;
    float progress = 1;
    int appearedInFrame;

    protected override void OnEnable() => appearedInFrame = Clock.Frame;

    protected override void OnLateUpdate()
    {
        // Starts from the digits now showing, so a target that changes in mid-roll causes no jump.
        if (target.value != to)
            (from, to, progress) = (shown.value, target.value, 0);
        var isNew = Clock.Frame <= appearedInFrame + Motion.SettlingFrames;
        // While newly appeared, the roll counts as finished and the value shows at once.
        progress = isNew ? 1 : Math.Min(progress + Clock.Delta / Theme.RollSeconds, 1);
        var value = (int)Math.Round(double.Lerp(from, to, Ease.OutQuad.Apply(progress)));
        if (value != shown.value || target.isInfinity != shown.isInfinity)
            shown.SetValue(value, infinity: target.isInfinity);
        shown.Node.SetActive(target.Node.ActiveSelf);
    }
}
