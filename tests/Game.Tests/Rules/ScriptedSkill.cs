/*
 * Provides a skill for tests that writes its hook calls into Calls, so a test can check which ones
 * ran and in what order. AsItem or On must be called first: they initialise the skill and bind it
 * to an item or a unit. Proc then answers the board's polling, and the effect routines add their
 * notes when they run.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Skills;

namespace Hexfable.Tests.Rules;

/// <summary>A skill that notes what the board does with it.</summary>
sealed class ScriptedSkill : Skill<SkillData>
{
    public List<string> Calls { get; init; } = [];

    /// <summary>It decides only when the finger is lifted, like an item that takes aim.</summary>
    public bool Aims { get; init; }
    public bool Throws { get; init; }
    public bool SawFingerDown { get; private set; }

    public ScriptedSkill AsItem(string name = "", SkillData? settings = null)
    {
        new Node().Spawn().Add(this).Init(name, settings ?? new());
        CreateForItem(null, null);
        return this;
    }

    public ScriptedSkill On(UnitCtrl unit, SkillData? settings = null)
    {
        unit.Node.Add(this).Init("", settings ?? new());
        CreateForUnitCtrl(unit, true);
        unit.skill = this;
        return this;
    }

    public override void Preview() => Note("preview");

    public override void CancelPreview() => Note("cancel");

    public override void Begin() => Note("begin");

    public override void Cleanup() => Note("cleanup");

    public override Result Proc()
    {
        SawFingerDown |= touchStatus.isEdge;
        // While aiming, it reports Progress until the touch is free; otherwise the base class
        // decides.
        return Aims && !touchStatus.isFree ? Result.Progress : base.Proc();
    }

    public override IEnumerator MakeEffect()
    {
        Note("effect");
        // The failure comes after this wait, so "effect" is noted even when Throws is set.
        yield return 0.2f;
        if (Throws)
            throw new InvalidOperationException("scripted failure");
    }

    public override IEnumerator MakeEndEffect()
    {
        Note("end");
        yield break;
    }

    void Note(string call) => Calls.Add(className + call);
}
