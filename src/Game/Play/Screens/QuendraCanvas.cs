using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>The celebration of a clear, which leads into the bonus phase or straight to the result.</summary>
public sealed class QuendraCanvas : RestartableView
{
    public string TrgClearIdle = "TrgClearIdle";
    public string TrgClearOut = "TrgClearOut";
    public string TrgBonus = "TrgBonus";

    OneShotAnimator anime = null!;

    public static QuendraCanvas? Instance => Registered<QuendraCanvas>.Instance;

    public override void Restart()
    {
        anime = Node.Require<OneShotAnimator>();
        Debug.Instance.Log("QuendraCanvas Restart()");
    }

    /// <summary>True once, when the celebration has had its time.</summary>
    public bool IsTrgClearIdle() => anime.CheckEventTrigger(TrgClearIdle);

    /// <summary>The bonus has been announced, and the board is in sight again.</summary>
    public bool IsWaitLoop() => anime.isWaitLoop;

    public void ToClearOut()
    {
        Debug.Instance.Log("QuendraCanvas ToClearOut()");
        anime.Trigger(TrgClearOut);
    }

    public void ToBonus()
    {
        Debug.Instance.Log("QuendraCanvas ToBonus()");
        anime.Trigger(TrgBonus);
    }

    protected override void OnCreate() => Registered<QuendraCanvas>.Instance = this;
}
