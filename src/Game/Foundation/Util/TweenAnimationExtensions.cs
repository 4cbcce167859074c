using Hexfable.Engine.UI;

namespace Tamber;

/// <summary>Typing a text anew.</summary>
public static class TweenAnimationExtensions
{
    public static void ReCreateTweenWithEndValueString(this TextTweenAnimation anim, string newEndValue)
    {
        anim.Kill();
        anim.Target.Content = "";
        anim.EndText = newEndValue;
        anim.Rebuild();
    }

    /// <summary>False, with nothing changed, when the text already reads so and is not forced.</summary>
    public static bool ReCreateTweenWithEndValueStringIfChanged(
        this TextTweenAnimation anim,
        string newEndValue,
        bool force = false
    )
    {
        if (!force && anim.Target.Content == newEndValue)
            return false;
        anim.ReCreateTweenWithEndValueString(newEndValue);
        return true;
    }
}
