using System;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Combines an integer variable of another machine with an operand, and stores the result.</summary>
public sealed class FsmIntOperator : RepeatableAction
{
    public enum Operation
    {
        Add,
        Subtract,
        Multiply,
        Divide,
        Min,
        Max,
    }

    public Holder<string> fsmName = "";
    public Holder<string> variableName = "";
    public Holder<int>? Value;
    public Operation operation;
    public Holder<int>? StoreResult;

    /// <summary>Also writes the result back into the other machine's variable.</summary>
    public Holder<bool> ModifyFsmValue = false;

    Node? goLastFrame;
    StateMachine? fsm;

    public override void Reset()
    {
        base.Reset();
        (Value, operation, StoreResult, ModifyFsmValue) = (null, Operation.Add, null, false);
    }

    public override void OnUpdate()
    {
        if (Target is not { } target)
            return;
        if (target != goLastFrame)
            (goLastFrame, fsm) = (target, StateMachine.Find(target, fsmName.Read(Machine) ?? ""));

        var variable = variableName.Read(Machine) ?? "";
        if (fsm is null || Combine(fsm.Get<int>(variable), Value?.Read(Machine) ?? 0) is not { } result)
            return;
        if (!ModifyFsmValue.Read(Machine))
        {
            StoreResult?.Write(Machine, result);
            return;
        }
        // A variable the other machine lacks takes nothing, and what is stored is what that machine now holds.
        if (fsm.Has(variable))
            fsm.Set(variable, result);
        StoreResult?.Write(Machine, fsm.Get<int>(variable));
    }

    int? Combine(int value, int operand) =>
        operation switch
        {
            Operation.Add => value + operand,
            Operation.Subtract => value - operand,
            Operation.Multiply => value * operand,
            Operation.Divide => operand == 0 ? 0 : (int)((long)value / operand),
            Operation.Min => Math.Min(value, operand),
            Operation.Max => Math.Max(value, operand),
            _ => null,
        };
}
