using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Tells its node's animator which way the screen is turned. An empty parameter name is not used.</summary>
public sealed class HVAnimeSwitcher : Component
{
    public bool isVertical;
    public string Vertical = "";
    public string Horizontal = "";
    public string TrgChangeScene = "";

    Animator? animator;
    bool? preVertical;

    protected override void OnStart() => animator = Node.Get<Animator>();

    protected override void OnUpdate()
    {
        if (preVertical == isVertical)
            return;
        preVertical = isVertical;
        if (Vertical != "")
            animator?.SetBool(Vertical, isVertical);
        if (Horizontal != "")
            animator?.SetBool(Horizontal, !isVertical);
        if (TrgChangeScene != "")
            animator?.SetTrigger(TrgChangeScene);
    }
}
