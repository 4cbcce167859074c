using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.Shell;

/// <summary>Raises the frame rate while a finger moves a scroll view.</summary>
public sealed class ScrollSmoother : Component
{
    /// <summary>The node's own unless another is given.</summary>
    public ScrollView? scrollRect;
    public float keepFpsSec = 1;

    float preValue;

    protected override void OnStart() => (scrollRect ??= Node.Get<ScrollView>())?.Changed.Bind(OnScrolled);

    void OnScrolled(Vector2 position)
    {
        var sum = position.X + position.Y;
        if (sum.IsAbout(preValue) || !Touch.IsTouching)
            return;
        GameEnv.KeepFps60(keepFpsSec);
        preValue = sum;
    }
}
