using System.Collections;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

public sealed class CinderellaTimeData : SkillData
{
    /// <summary>Seconds of pause after the clock has appeared.</summary>
    public float waitTime = 2.5f;
    public ITemplate<SkillEffectController> clock = null!;
}

/// <summary>A mode skill: spreading obstacles stand still until the clock strikes, in the mode's last move.</summary>
public sealed class CinderellaTime : ClassicSkill<CinderellaTimeData>
{
    /// <summary>Stays from one move of the mode to the next.</summary>
    SkillEffectController? clock;

    public override void CancelPreview() => Discard(ref clock);

    protected override IEnumerable Perform()
    {
        if (!clock.Exists())
        {
            clock = CreateOnStage(data.clock);
            Sounds?.スキル_シンデレラ_大時計.PlayOneShot();
            yield return data.waitTime;
        }
        stage.NoGrowthZombieThisStep();
        yield return CloseModeIfDue();
    }

    public override IEnumerator MakeEndEffect() => Routine(StrikeMidnight());

    IEnumerable StrikeMidnight()
    {
        if (clock.OrNull() is not { } striking)
            yield break;

        striking.CompleteWithFirstObject();
        striking.AttackEffect(0);
        yield return striking.UntilSound(0, Sounds?.スキル_シンデレラ_鐘の音);
        yield return striking.UntilOver();
        Discard(ref clock);
    }
}
