using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;
using Hexfable.Skills;
using QuendraStates;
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
