using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>An action on a node that is done once on entering its state, or in every frame of it.</summary>
public abstract class RepeatableAction : MachineAction
{
    /// <summary>The node to act on; without one, the machine's own.</summary>
    public Node? gameObject;
    public bool everyFrame;

    protected Node? Target => (gameObject ?? Machine.Node).OrNull();

    public override void Reset() => (gameObject, everyFrame) = (null, false);

    public override void OnEnter()
    {
        OnUpdate();
        if (!everyFrame)
            Finish();
    }
}
