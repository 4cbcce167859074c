using System;
using System.Globalization;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Shell;

/// <summary>A view that counts from the last total it knew to each new one.</summary>
public abstract class CountingView : RestartableView
{
    /// <summary>Seconds that one count takes.</summary>
    public float duration;

    float remainDuration;

    /// <summary>The number that shows.</summary>
    public int viewCoinNum { get; private set; }

    /// <summary>The total that the running count heads for.</summary>
    protected int? Target { get; private set; }

    protected abstract int Total { get; }

    /// <summary>The log line of a recount, with places for the old total, the new one and the number shown.</summary>
    protected abstract string RecountLog { get; }

    public override void Restart() => Recount();

    public void StartCoinAnimation() => remainDuration = duration;

    /// <summary>A count as the digit pictures draw it, without separators, so that it reads alike on every screen.</summary>
    protected static string Written(int count) => count.ToString(CultureInfo.InvariantCulture);

    protected abstract void Show(int count);

    protected void Recount()
    {
        var total = Total;
        Debug.Instance.Log(RecountLog, Target, total, viewCoinNum);
        if (Target != total)
        {
            (viewCoinNum, Target) = (Target ?? 0, total);
            StartCoinAnimation();
        }

        Show(viewCoinNum);
    }

    protected override void OnUpdate()
    {
        if (PlayerDataManager.InstanceOrNull is null)
            return;

        var total = Total;
        if (Target != total)
            Recount();
        else if (viewCoinNum != total)
            CountTowards(total);
    }

    void CountTowards(int total)
    {
        if (remainDuration <= 0)
        {
            (viewCoinNum, remainDuration) = (total, 0);
            Debug.Instance.Log("real:{0}, view:{1}, remain:{2}", total, viewCoinNum, remainDuration);
        }
        else
        {
            // Less than a frame may be left, and then a frame's share would be more than the whole.
            var framesLeft = Math.Max(remainDuration / Clock.Delta, 1);
            viewCoinNum += (int)MathF.Ceiling((total - viewCoinNum) / framesLeft);
            remainDuration -= Clock.Delta;
        }

        Show(viewCoinNum);
    }
}
