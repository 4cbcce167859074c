using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>The banner of a running mode skill.</summary>
public partial class ModeSkillCanvas : EffectWithArg
{
    public OneShotAnimator? GetOneShotAnimator() => Node.Get<OneShotAnimator>();

    // TODO: the opening and the turn gauge
    public void ChangeSkillTurn(int now, int max) { }

    public void Disappear() => Node.Destroy();
}
