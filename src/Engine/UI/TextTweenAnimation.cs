using System;
using System.Globalization;
using Hexfable.Engine.Animation;

namespace Hexfable.Engine.UI;

/// <summary>Types a text out, a whole letter at a time.</summary>
public sealed class TextTweenAnimation : TweenAnimation
{
    public TextTweenAnimation() => Ease = Ease.Linear;

    /// <summary>The text view that is typed into; the one on this node unless another is set.</summary>
    public Text Target
    {
        get => field ??= Node.Require<Text>();
        set;
    }

    public string EndText { get; set; } = "";

    protected override Tween Build()
    {
        var letters = new StringInfo(EndText);
        var typed = -1;
        return Tween.Over(
            Duration,
            progress =>
            {
                var count = (int)(Math.Clamp(progress, 0, 1) * letters.LengthInTextElements);
                if (count != typed)
                    Target.Content = count == 0 ? "" : letters.SubstringByTextElements(0, count);
                typed = count;
            }
        );
    }
}
