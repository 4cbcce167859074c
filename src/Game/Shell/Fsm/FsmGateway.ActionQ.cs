/*
 * Holds a gateway request as a small value until the machine can take it. The constructor overload
 * picks the type and fills the one matching payload field, and Apply branches on that type to read
 * it back. FsmGateway's OnUpdate takes the requests out in the order they were queued.
 */
using System;

namespace Hexfable.Shell;

public sealed partial class FsmGateway
{
    public enum ActionType
    {
        SetIntValue,
        SetBoolValue,
        SetEnumValue,
        SetStringValue,
        SendEvent,
        SendEventString,
    }

    /// <summary>One queued request.</summary>
    readonly struct ActionQ
    {
        /// <summary>
        /// The gateway is kept rather than its machine, so the machine is looked up when the
        /// request is applied, not when it is made.
        /// </summary>
        readonly FsmGateway fg;
        readonly ActionType type;
        readonly FsmEvents eventName;
        readonly FsmVars valName;
        readonly int intVal;
        readonly bool boolVal;
        readonly Enum? enumVal;
        /// <summary>
        /// Carries the value of SetStringValue or the event name of SendEventString; type tells
        /// which.
        /// </summary>
        readonly string stringVal = "";

        public ActionQ(FsmGateway owner, FsmVars name, int value) =>
            (fg, type, valName, intVal) = (owner, ActionType.SetIntValue, name, value);

        public ActionQ(FsmGateway owner, FsmVars name, bool value) =>
            (fg, type, valName, boolVal) = (owner, ActionType.SetBoolValue, name, value);

        public ActionQ(FsmGateway owner, FsmVars name, Enum value) =>
            (fg, type, valName, enumVal) = (owner, ActionType.SetEnumValue, name, value);

        public ActionQ(FsmGateway owner, FsmVars name, string value) =>
            (fg, type, valName, stringVal) = (owner, ActionType.SetStringValue, name, value);

        public ActionQ(FsmGateway owner, FsmEvents name) => (fg, type, eventName) = (owner, ActionType.SendEvent, name);

        public ActionQ(FsmGateway owner, string name) =>
            (fg, type, stringVal) = (owner, ActionType.SendEventString, name);

        public void Apply()
        {
            // Not null here, because the gateway's loop checks for a started machine just before
            // each Apply.
            var fsm = fg.Fsm!;
            switch (type)
            {
                case ActionType.SetIntValue:
                    fsm.Set(valName, intVal);
                    break;
                case ActionType.SetBoolValue:
                    fsm.Set(valName, boolVal);
                    break;
                case ActionType.SetEnumValue:
                    // Stored with the static type Enum, the same type that GetEnumValueDirect asks
                    // for.
                    fsm.Set(valName, enumVal);
                    break;
                case ActionType.SetStringValue:
                    fsm.Set(valName, stringVal);
                    break;
                case ActionType.SendEvent:
                    // A request that a handler queues during this call is applied in the same
                    // gateway step, since the loop checks the count again.
                    fsm.Send(eventName);
                    break;
                case ActionType.SendEventString:
                    fsm.Send(stringVal);
                    break;
            }
        }
    }
}
