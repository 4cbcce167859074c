using System;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using static Hexfable.Skills.SkillEffectManager;

namespace Hexfable.Skills;

public sealed partial class Timeline
{
    const float LingerSeconds = 0.1f;
    const float KickPatienceSeconds = 0.5f;

    SkillEffectManager Manager => Node.Require<SkillEffectManager>();

    /// <summary>Raises BOM, once the skill has cleared the previous one.</summary>
    public Timeline Bom() => AwaitTaken().Do(() => Manager.SetTrigger(Trigger.BOM));

    /// <summary>Waits until the skill has cleared BOM.</summary>
    public Timeline AwaitTaken() => Until(() => Manager.CheckBoolBom(false));

    /// <summary>Waits until the skill sets BOM.</summary>
    public Timeline AwaitBom() => Until(() => Manager.CheckBoolBom(true));

    public Timeline AwaitFinish() => Until(() => Manager.CheckTrigger(Trigger.FINISH));

    /// <summary>Waits until the skill starts the effect once more.</summary>
    public Timeline AwaitKick() => Until(() => player.Kicks > 0).Do(() => player.Kicks--);

    /// <summary>Plays a round now, and one more for each further kick, until so many are over or no kick comes.</summary>
    public Timeline EachKick(int most, Action<Timeline, int> round) => KickedRounds(0, most, round);

    /// <summary>The effect removes itself shortly after raising DESTROY, for a skill that leaves it behind.</summary>
    public Timeline RemovingItself() => Do(() => player.Ended += () => Node.Destroy(LingerSeconds));

    /// <summary>Raises CONTINUE. The effect then plays on, and removes itself in place of raising DESTROY.</summary>
    public Timeline Continue() =>
        Do(() =>
        {
            Manager.SetTrigger(Trigger.CONTINUE);
            player.Ended = () => Node.Destroy();
        });

    /// <summary>Raises an event on a part of a controller, such as "TrgBom".</summary>
    public Timeline Cue(string eventName) => Do(() => Node.Require<OneShotAnimator>().EventTrigger(eventName));

    /// <summary>Waits for a trigger that the skill fires on a part of a controller or on a thrown object.</summary>
    public Timeline Await(string trigger) => AwaitAny([trigger], (_, _) => { });

    /// <summary>Waits for one of several triggers, then plays the steps written for it.</summary>
    public Timeline AwaitAny(string[] triggers, Action<Timeline, string> script)
    {
        string? fired = null;
        return Until(() => (fired = Array.Find(triggers, Node.Require<Animator>().ResetTrigger)) is not null)
            .Then(timeline => script(timeline, fired!));
    }

    /// <summary>A flag that the skill has set on this part, such as "BranchKick".</summary>
    public bool Flag(string name) => Node.Require<OneShotAnimator>().GetBool(name);

    Timeline KickedRounds(int index, int most, Action<Timeline, int> round)
    {
        var isLate = false;
        Then(timeline => round(timeline, index));
        return index + 1 >= most
            ? this
            : Do(() => player.After(KickPatienceSeconds, () => isLate = true))
                .Until(() => player.Kicks > 0 || isLate)
                .Then(timeline =>
                {
                    if (player.Kicks > 0)
                        timeline.AwaitKick().KickedRounds(index + 1, most, round);
                });
    }
}
