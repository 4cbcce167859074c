using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>The celebration of a clear.</summary>
public partial class QuendraCanvas : Component
{
    public static QuendraCanvas? Instance
    {
        get => field.OrNull();
        private set;
    }

    // TODO: the celebration
    public bool IsWaitLoop() => Node.Get<OneShotAnimator>()?.isWaitLoop ?? true;

    public bool IsTrgClearIdle() => true;

    public void ToBonus() { }

    public void ToClearOut() { }

    protected override void OnCreate() => Instance = this;
}
