using System;
using System.Collections.Generic;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>
/// The way code talks to a machine on the same node. Requests are queued, and applied in order in the gateway's next
/// step once the machine has started, so an event always sees the values that were set before it.
/// </summary>
public sealed partial class FsmGateway : Component
{
    public FsmNames fsmName;

    StateMachine? _fsm;
    Queue<ActionQ>? queue;

    IStateMachine? Fsm =>
        _fsm =
            _fsm.OrNull()
            ?? (fsmName == FsmNames.FSM ? Node.Get<StateMachine>() : StateMachine.Find(Node, fsmName.ToString()));

    public static FsmGateway? GetGateway(Component? compo, FsmNames fsmName) =>
        compo.OrNull()?.Node.GetAll<FsmGateway>().Find(gateway => gateway.fsmName == fsmName);

    public void SetIntValue(FsmVars target, int val) => Enqueue(new ActionQ(this, target, val));

    public void SetBoolValue(FsmVars target, bool val) => Enqueue(new ActionQ(this, target, val));

    public void SetEnumValue(FsmVars target, Enum val) => Enqueue(new ActionQ(this, target, val));

    public void SetStringValue(FsmVars target, string val) => Enqueue(new ActionQ(this, target, val));

    public void SendEvent(FsmEvents target) => Enqueue(new ActionQ(this, target));

    public void SendEvent(string target) => Enqueue(new ActionQ(this, target));

    /// <summary>The machine rests in <paramref name="state"/>, and no request is waiting that could move it on.</summary>
    public bool IsStableState(FsmStates state) =>
        Fsm is { Started: true } fsm && queue is { Count: 0 } && fsm.ActiveState == Enum.GetName(state);

    /// <summary>Requests wait for the machine's next step.</summary>
    public bool HasRequests => queue is { Count: > 0 };

    public Enum? GetEnumValueDirect(FsmVars target) => Fsm?.Get<Enum>(target.ToString());

    public float GetFloatValueDirect(FsmVars target) => Fsm?.Get<float>(target.ToString()) ?? 0;

    public string GetStringValueDirect(FsmVars target) => Fsm?.Get<string>(target.ToString()) ?? "";

    protected override void OnUpdate()
    {
        queue ??= new();
        while (queue.Count > 0 && Fsm is { Started: true })
            queue.Dequeue().Apply();
    }

    void Enqueue(ActionQ request) => (queue ??= new()).Enqueue(request);
}
