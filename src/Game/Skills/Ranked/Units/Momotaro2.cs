using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using static Hexfable.Board.Block.Dir6;

namespace Hexfable.Skills;

/// <summary>Momotaro's dumplings win him a companion for each rank: the dog, the pheasant and the monkey.</summary>
public sealed class Momotaro2 : RankedSkill<Momotaro2Data>
{
    /// <summary>Where each likes to stand, and its cry. Its picture version is its number, from 1.</summary>
    static readonly (Block.Dir6 Place, string Cry)[] Companions =
    [
        (Up, nameof(AudioManager.スキル_桃太郎_犬)),
        (LowerRight, nameof(AudioManager.スキル_桃太郎_キジ)),
        (LowerLeft, nameof(AudioManager.スキル_桃太郎_サル)),
    ];

    protected override bool HasTargets => GetAroundUnitizableBlocks().Count > 0;
    protected override bool EffectMayContinue => true;

    public static bool CheckMidLayerMech(BlockCtrl block) => block.IsAttachMechMidLayer;

    /// <summary>The neighbouring cells that a companion can stand on, empty ones included, clockwise from the top.</summary>
    public List<BlockCtrl> GetAroundUnitizableBlocks() =>
        [
            .. origin
                .Ring()
                .Select(cell => BlockOrVoidAt(cell)!)
                .Where(block => block.IsNoHole() && !block.IsAttachUnit && !CheckMidLayerMech(block)),
        ];

    protected override IEnumerable Perform()
    {
        var places = ChoosePlaces();
        var pause = StartEffect(data.effect).GetValue("timeWaitPerDango");
        foreach (var place in places)
            AddFlight(data.variableEffect, OriginPosition, Block.m2r(place.addr));

        yield return UntilHit();
        yield return LaunchInTurn(pause);
        yield return Arrivals(i => Welcome(i, places[i]));
        yield return FinishEffect();
    }

    List<BlockCtrl> ChoosePlaces()
    {
        var free = GetAroundUnitizableBlocks();
        List<BlockCtrl> places = [];
        foreach (var (liked, _) in Companions.Take(Math.Min(rank, free.Count)))
        {
            places.Add(free.Find(block => block.addr == origin.Step(liked)) ?? free[0]);
            free.Remove(places[^1]);
        }
        return places;
    }

    void Welcome(int index, BlockCtrl block)
    {
        AudioManager.PlayOneShot(Companions[index].Cry);
        if (block.isVoid)
            block = stage.CreateBlock(color, block.mx, block.my, interType: Block.InterType.Instant);
        PlaceUnit(block, unitData!, Block.SMLType.S, index + 1, extraPassive: data.passivs.ElementAtOrDefault(index));
    }
}

public sealed class Momotaro2Data : SkillData
{
    /// <summary>The passives of the dog, the pheasant and the monkey.</summary>
    public SkillH.PassivSkillData[] passivs = [];
    public ITemplate<SkillEffectManager> effect = null!;
    public ITemplate<SkillEffectManager> variableEffect = null!;
}
