using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>Announces a stage and its goals, until the screen is touched or its time is up.</summary>
public sealed class StageStartCanvas : RestartableView
{
    /// <summary>Seconds after which it leaves by itself.</summary>
    public float autoSkip = 2.5f;

    OneShotAnimator? anime;

    public override void Restart()
    {
        anime = Node.Require<OneShotAnimator>();
        anime.SetDestroyAction(() => FrontCanvas.Instance?.Leave(FrontCanvas.Mode.StageStart));
        this.After(autoSkip, Dismiss);
    }

    protected override void OnUpdate()
    {
        if (Touch.IsTouchExit)
            Dismiss();
    }

    void Dismiss() => anime?.SetTrigger(AnimeTrigger.TrgOut);
}

/// <summary>Says that the board is being shuffled.</summary>
public sealed class ShuffleCanvas : RestartableView
{
    public override void Restart()
    {
        Debug.Instance.Log("start");
        Node.Require<OneShotAnimator>()
            .SetDestroyAction(() =>
            {
                Debug.Instance.Log("Complate");
                FrontCanvas.Instance?.Leave(FrontCanvas.Mode.Shuffle);
            });
    }
}
