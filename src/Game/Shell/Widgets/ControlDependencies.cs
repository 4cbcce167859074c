using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>The companion of a button or toggle, through which screens switch the small nodes that go with it.</summary>
public abstract class ControlDependencies : MethodsFromUI
{
    public Node? activeSwObject;
    public Node? onObject;
    public Node? offObject;

    public void SetActive(bool active) => activeSwObject?.SetActive(active);

    public void SetOnOff(bool on)
    {
        onObject?.SetActive(on);
        offObject?.SetActive(!on);
    }

    public void SetTrigger(string name) => Node.Get<Animator>()?.SetTrigger(name);
}
