using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Three slots, each holding a component elsewhere in the scene or the name of its node.</summary>
public abstract class EventRemote<T> : Component
    where T : Component
{
    public T? target1,
        target2,
        target3;
    public bool useDirect1,
        useDirect2,
        useDirect3;
    public string name1 = "",
        name2 = "",
        name3 = "";

    protected T? Slot1 => Resolve(useDirect1, target1, name1);
    protected T? Slot2 => Resolve(useDirect2, target2, name2);
    protected T? Slot3 => Resolve(useDirect3, target3, name3);

    static T? Resolve(bool useDirect, T? target, string name) =>
        useDirect && target.Exists() ? target
        : name == "" ? null
        : World.FindNamed(name)?.Get<T>();
}

/// <summary>Lets a control send an event, at once, to a machine elsewhere in the scene.</summary>
public sealed class EventRemoteFsm : EventRemote<StateMachine>
{
    public void SendEvent1(string name) => Slot1?.Send(name);

    public void SendEvent2(string name) => Slot2?.Send(name);

    public void SendEvent3(string name) => Slot3?.Send(name);
}
