using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>Shows one figure of the play's score.</summary>
public abstract class ScoreFigureInject : RestartableView
{
    public Number? scoreNumber;

    public override void Restart()
    {
        if (scoreNumber is not null && StatusManager.Instance is { } status)
            scoreNumber.SetValue(Read(status));
    }

    protected abstract int Read(StatusManager status);
}

/// <summary>The whole score.</summary>
public sealed class ScoreInject : ScoreFigureInject
{
    protected override int Read(StatusManager status) => status.numScore;
}

/// <summary>The share that the bonus phase earned.</summary>
public sealed class BonusScoreInject : ScoreFigureInject
{
    protected override int Read(StatusManager status)
    {
        Debug.Instance.Log("BonusScoreInject:{0}", status.numBonusScore);
        return status.numBonusScore;
    }
}

/// <summary>The share that the deck's passive skills added.</summary>
public sealed class PassiveBonusScoreInject : ScoreFigureInject
{
    protected override int Read(StatusManager status)
    {
        Debug.Instance.Log("PassiveBonusScoreInject:{0}", status.numPassiveBonusScore);
        return status.numPassiveBonusScore;
    }
}
