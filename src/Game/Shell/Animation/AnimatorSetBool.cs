using Hexfable.Engine.Animation;

namespace Hexfable.Shell;

/// <summary>Sets one flag of the animator when its state is entered.</summary>
public sealed class AnimatorSetBool : StateBehaviour
{
    /// <summary>The flag; empty stands for "isOn".</summary>
    public string target = "";
    public bool value;

    public override void OnEnter(Animator animator) =>
        animator.SetBool(target == "" ? nameof(AnimeTrigger.isOn) : target, value);
}
