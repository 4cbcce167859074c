/*
 * Holds back changes to two texts as stored actions until the gateway reports the Idle state. The
 * setters only fill the two fields; OnUpdate checks them each frame, runs what is waiting and
 * clears both. Callers find the window through Instance, which is set in OnCreate.
 */
using System;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Says what a skill slot does now and what it will do next. Its texts wait until its machine is at rest.</summary>
public sealed class PassiveSkillExplainWindow : Component
{
    public LocaleTextInject mainText = null!;
    public LocaleTextInject nextText = null!;
    public FsmGateway gateway = null!;

    /// <summary>
    /// Null means that nothing is waiting. A second call before the machine rests replaces the
    /// first, so only the latest text is written.
    /// </summary>
    Action? idleActionMain;
    Action? idleActionNext;

    public static PassiveSkillExplainWindow? Instance => Registered<PassiveSkillExplainWindow>.Instance;

    public void SetMainTextIdFormat(LocaleTextID id, params object?[] args) =>
        idleActionMain = () => mainText.SetTextIdFormat(id, args);

    public void SetMainTextIdFormat(string id, params object?[] args) =>
        SetMainTextIdFormat(new LocaleTextID(id), args);

    public void SetNextTextIdFormat(LocaleTextID id, params object?[] args) =>
        idleActionNext = () => nextText.SetTextIdFormat(id, args);

    /// <summary>An empty id hides the line at once.</summary>
    public void SetNextTextIdFormat(string id, params object?[] args)
    {
        // A line with an id is also shown at once, though its new words arrive only at Idle.
        nextText.Node.SetActive(id != "");
        if (id != "")
            SetNextTextIdFormat(new LocaleTextID(id), args);
    }

    protected override void OnCreate() => Registered<PassiveSkillExplainWindow>.Instance = this;

    protected override void OnUpdate()
    {
        if ((idleActionMain ?? idleActionNext) is null || !gateway.IsStableState(FsmStates.Idle))
            return;
        idleActionMain?.Invoke();
        idleActionNext?.Invoke();
        idleActionMain = idleActionNext = null;
    }
}
