using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;
using Tamber.State;

namespace Hexfable.Rules;

public partial class StageManager
{
    readonly Queue<Shape.Info> CastedShapeEffects = [];

    /// <summary>Seconds of pacing that the running shapes' hits have run up between them.</summary>
    float MFwait;

    /// <summary>Casts a shape from one cell, sparing the piece that casts it.</summary>
    public void SubmitShapeEffects(Block.IVector2 addr, IMultiDamage? exceptOrigObj, ShapeType shapeType, int dial60)
    {
        if (FindEnabledShape(shapeType, dial60) is not { } shape)
            return;
        HashSet<Block.IVector2> members = [addr];
        CastedShapeEffects.Enqueue(
            new(shapeType, addr, exceptOrigObj, dial60, members, shape.AdaptEffects(addr, members))
        );
    }

    /// <summary>A unit bursts outside a shape.</summary>
    public void SubmitDetonateUnit(UnitCtrl unit)
    {
        dbg?.Log("unit detonate:{0}", unit.Node.Name);
        SubmitShapeEffects(unit.addr, unit, ShapeType.Remainder, 0);
        deckManager.AddCard(unit.unitData);
    }

    /// <summary>Casts the shapes of every unit cluster that is large enough; in the bonus phase one unit is.</summary>
    public void CheckMatchUnit(bool isQuendra)
    {
        if (IsActivatedModeSkill_マッチを起こさない())
            return;
        var needed = isQuendra ? 1 : master.shape.lenMin;
        foreach (var block in BLOCKS)
        {
            if (
                block is { IsAttachUnitIgnition: true, unitCluster: { used: false } cluster }
                && cluster.count >= needed
            )
                CastShapesOf(cluster, isQuendra);
        }
    }

    void CastShapesOf(BlockCluster cluster, bool isQuendra)
    {
        var found = master.shape.CheckShapeInfos(cluster.members, env.isMostShapesOnly, isQuendra);
        cluster.used = true;
        if (!cluster.members.Exists(block => block.IsAttachUnitIgnitionPure))
            return;

        foreach (var cast in found)
        {
            CastedShapeEffects.Enqueue(cast);
            Log.Info($"cast shape effect: {cast.type}, stAddr:{cast.startAddr}, dial60:{cast.dial60}");
            foreach (var block in cluster.members.Where(block => cast.memberSet.Contains(block.addr)))
                block.SubmitShapeEffectOrigin();
        }
    }

    ShapeData? FindEnabledShape(ShapeType type, int dial60)
    {
        var shape = master.shape.GetShapeData(type, dial60);
        if (shape is null)
            Log.Warn($"The shape {type} is disabled and was not cast.");
        return shape;
    }

    /// <summary>The shapes that one move cast play one after another.</summary>
    void StartShapesInTurn()
    {
        var startWait = 0f;
        while (CastedShapeEffects.TryDequeue(out var cast))
        {
            StartShape(cast, startWait);
            startWait += master.shape.GetShapeData(cast)?.animePeriodTime ?? 0;
        }
    }

    /// <summary>The shapes set off in one frame follow at a steady beat.</summary>
    void StartSecondaryShapes()
    {
        for (var beat = 1; CastedShapeEffects.TryDequeue(out var cast); beat++)
            StartShape(cast, beat * commonEffects.secondaryExplosionWait);
    }

    void StartShape(Shape.Info cast, float startWait) =>
        makeEffectTasks.Add(new EzTask(new ShapeEffect(cast, startWait), null, ReportTaskError));

    /// <summary>The task that plays one cast shape: its animation, its hits, and what it counts for.</summary>
    public readonly record struct ShapeEffect(Shape.Info cse, float startWait) : IEzTask
    {
        const float DefaultPeriod = 1;
        const float DefaultDestroyStep = 0.011f;

        /// <summary>Pacing below this many seconds is not worth a pause yet.</summary>
        const float ShortestPause = 0.03f;

        /// <summary>A shape of this many units counts as a flash.</summary>
        const int FlashLength = 3;

        public IEnumerator GetEnumerator() => MakeShapeEffect(Instance!);

        IEnumerator MakeShapeEffect(StageManager stage)
        {
            yield return startWait;
            if (stage.FindEnabledShape(cse.type, cse.dial60) is null)
                yield break;

            AudioManager.PlayUnitMatch(stage.status.GetChain());
            var anime = stage.CreateAndPlayMatchAnime(cse, out var shape);
            if (anime is not null)
                stage.matchAnimes.Add(anime);

            var matchWait = shape.animePeriodTime > 0 ? shape.animePeriodTime : DefaultPeriod;
            var destroyStep = shape.animeDestroyStepTime > 0 ? shape.animeDestroyStepTime : DefaultDestroyStep;
            if (shape.animeDestroyDelayTime > 0)
            {
                yield return shape.animeDestroyDelayTime;
                matchWait -= shape.animeDestroyDelayTime;
            }

            var hit = new DamageID(DamageType.shape);
            cse.exceptOrigObj?.SetNoPermitMultiDamage(hit);
            foreach (var cell in stage.master.shape.GetEffectBlocks(cse))
            {
                if (stage.SearchBlock(cell.x, cell.y, isIncludeVoid: true) is not { } block)
                    continue;
                if (!stage.Damage(hit, block, damageEffect: anime is null))
                    stage.MFwait += destroyStep;
                if (stage.MFwait <= ShortestPause)
                    continue;
                yield return stage.MFwait;
                matchWait -= stage.MFwait;
                stage.MFwait = 0;
            }

            stage.status.UpdateGameEvent(GameEventTrigger.Type.フラッシュが起きた, 1);
            stage.status.AddChain(shape.length >= FlashLength);
            stage.status.IncShapes(shape.type, anime?.Node);
            yield return matchWait;
        }
    }
}
