using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>The cover of scene loads.</summary>
public static class LoadScreenTemplates
{
    public static readonly Template<LoadScreen> Cover = new(nameof(LoadScreen), Build);

    static Node Build()
    {
        var root = new Node();
        var screen = root.Add<LoadScreen>();
        root.Add<OneShotAnimator>();
        var animator = root.Add<Animator>();
        animator
            .State("Hidden", new Clip(0).At(0, () => animator.SetBool(screen.boolLoading, false)))
            .On("TrgIn", "In");
        animator.State("In", new Clip(0.3f).At(0, () => animator.SetBool(screen.boolLoading, true))).Then("Loop");
        animator.State("Loop").Tagged(OneShotAnimator.WaitLoopTag).On("TrgOut", "Out");
        animator.State("Out", new Clip(0.3f)).On("TrgIn", "In").Then("Hidden");
        return root;
    }
}
