using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>The settings that the three arrow prototypes share.</summary>
public sealed class TestData : SkillData
{
    /// <summary>The passive that <see cref="Skill_Test2"/> hands out.</summary>
    public SkillH.PassivSkillData passivs = new();
    public int level = 1;
    public ITemplate<SkillEffectManager> variableEffect = null!;
}

/// <summary>A prototype that shoots star arrows from its unit, all at once.</summary>
public abstract class ArrowSkill : RankedSkill<TestData>
{
    public override void Cleanup() => ReleaseFlights();

    /// <summary>Shoots an arrow at each target, and reports their indices as they hit.</summary>
    protected IEnumerable Volley(List<BlockCtrl> targets, Action<int> hit)
    {
        foreach (var (index, target) in targets.Index())
            AddFlight(data.variableEffect, OriginPosition, Block.m2r(target.addr)).Node.Name = $"StarArrow {index}";
        LaunchAll();
        return variableEffects.Landings(hit);
    }
}
