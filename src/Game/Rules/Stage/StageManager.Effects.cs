using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Skills;
using Tamber;
using Tamber.State;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>A decided skill, and the skill whose effect must end before it starts.</summary>
    public record SkillChain(Skill? skill, Skill? depend);

    readonly Queue<SkillChain> DecidedSkills = [];
    readonly List<EzTask> makeEffectTasks = [];

    /// <summary>The first group that an obstacle has produced in this play.</summary>
    public MechGroup? products { get; private set; }

    /// <summary>Queues a decided skill for the running or the next effect phase.</summary>
    public void EnqueueSkill(Skill? skill, Skill? depend = null) => DecidedSkills.Enqueue(new(skill, depend));

    public void AddMakeEndEffectSkillTask(Skill? skill)
    {
        if (skill is { isDecided: true })
            makeEffectTasks.Add(new EzTask(skill, skill.MakeEndEffect(), null, ReportTaskError));
    }

    public void SubmitDestroyBlock(BlockCtrl block) => BLOCKS.RemoveAll(listed => listed == block);

    public void SubmitProducts(MechGroup grp) => products ??= grp;

    /// <summary>How much is still to be resolved: dead blocks, detonating units and shapes waiting to play.</summary>
    public int GetKilledBlockNum()
    {
        var pending = CastedShapeEffects.Count;
        foreach (var block in BLOCKS)
            pending += (block.IsKilled ? 1 : 0) + (block.IsAttachUnitDetonate ? 1 : 0);
        return pending;
    }

    /// <summary>One hit of a shape on a cell. True when it broke <em>nothing</em>.</summary>
    public bool Damage(DamageID damageSource, BlockCtrl block, bool damageEffect)
    {
        var result = block.Damage(damageSource, 1, null, damageEffect ? Block.Color.Colorless : null);
        return result.unit is { } detonates ? !detonates : result.isNotBlockDamage;
    }

    /// <summary>The splash of a hit onto the neighbouring obstacles that break from beside.</summary>
    public void DamageAroundPuyoBlock(DamageID damageSource, int cx, int cy, int dmg)
    {
        var splash = new DamageID(damageSource, DamageType.puyo);
        splash.RemoveType(DamageType.nazori);
        foreach (var block in SearchAroundBlocks(cx, cy, isIncludeVoid: true).FindAll(block => block.IsAttachMechPuyo))
            block.Damage(splash, dmg);
    }

    static void ReportTaskError(object? error)
    {
        if (error is Exception exception)
            Log.Fault(exception, "a board effect");
        else
            Log.Error($"A board effect stopped: {error}");
    }

    /// <summary>Runs the decided skills and cast shapes, and all that they set off, until none is left.</summary>
    IEnumerator MakeEffect()
    {
        MFwait = 0;
        StartDecidedSkills();
        StartShapesInTurn();
        while (makeEffectTasks.Count > 0)
        {
            StepEffectTasks();
            StartDecidedSkills();
            StartSecondaryShapes();
            yield return null;
        }
        CastedShapeEffects.Clear();

        while (matchAnimes.Exists(anime => anime is { IsAlive: true, Anime.isWaitLoop: false }))
            yield return null;
        if (matchAnimes.Count >= 2)
            yield return matchAnimes[0].連続マッチ余韻秒数;
        foreach (var anime in matchAnimes)
            ReleaseMatchAnimeToPool(anime, MatchAnimeReleaseSeconds);

        RunMechEndActions();
        ReopenPieces();
        if (matchAnimes.Count > 0)
            CountCombo();
        phase = Phase.BlockKillWait;
    }

    void StartDecidedSkills()
    {
        while (DecidedSkills.TryDequeue(out var decided))
            AddMakeEffectSkillTask(decided);
    }

    void AddMakeEffectSkillTask(SkillChain sc)
    {
        if (sc.skill is not { isDecided: true } skill)
            return;
        var task = new EzTask(skill, null, ReportTaskError);
        if (makeEffectTasks.Find(running => running.GetWorkObject() == sc.depend) is { } earlier)
            task.SetDependTask(earlier);
        makeEffectTasks.Add(task);
    }

    void StepEffectTasks()
    {
        for (var i = 0; i < makeEffectTasks.Count; i++)
        {
            var task = makeEffectTasks[i];
            if (task.HasDependTask() || task.updateState())
                continue;
            makeEffectTasks.RemoveAt(i--);
            CloseEffectTask(task);
        }
    }

    void CloseEffectTask(EzTask task)
    {
        // A task that failed never counts as finished, and would hold its dependants for ever.
        foreach (var waiting in makeEffectTasks.Where(other => other.dependTask == task))
            waiting.dependTask = null;

        if (task.GetWorkObject() is not Skill skill)
            return;
        skill.TermSkill();
        Log.Guard(skill.Cleanup, "a skill's cleanup");
        skill.GetTargetUnit()?.CloseEyes(UnitCtrl.OpenEyeType.Skill);
    }

    void RunMechEndActions()
    {
        Prune(MECHS);
        if (!MECHS.Exists(mech => mech.IsCustomActionEndEffect()))
            return;
        foreach (var mech in MECHS.ToArray())
            mech.CustomActionEndEffect();
    }

    /// <summary>Lets the dead vanish and makes every piece forget the hits of this pass.</summary>
    void ReopenPieces()
    {
        foreach (var block in BLOCKS.Concat(VBLOCKS))
        {
            block.PermitVanish();
            block.PermitMultiDamage();
        }
        Prune(UNITS);
        foreach (var unit in UNITS)
        {
            unit.PermitVanish();
            unit.PermitMultiDamage();
        }
        foreach (var mech in MECHS)
            mech.PermitMultiDamage();
    }

    void CountCombo()
    {
        status.AddCombo();
        if (env.isGoodWordEachTime)
            status.CreateEffectGoodWord(Vector2.Zero);
        matchAnimes.Clear();
    }
}
