using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Skills;

/// <summary>The genie grants a wish for each rank, drawn by lot: a move, two small units, or three hits for the goals.</summary>
public sealed class Jinn2 : RankedSkill<Jinn2Data>
{
    /// <summary>The named value that tells the main effect which wish is being granted.</summary>
    public const string ActKey = "actId";
    const int UnitsPerWish = 2;

    public enum Act
    {
        None,
        Move,
        Unit,
        Fish,
    }

    protected override IEnumerable Perform()
    {
        List<BlockCtrl> selected = [];
        var wishes = rank;
        var main = StartEffect(data.effect, wishes);
        for (var wish = 0; wish < wishes; wish++)
        {
            var (act, targets) = Choose(selected);
            main.SetValue(ActKey, (int)act);
            selected.AddRange(targets);
            AddFlights(act, targets);
            yield return HitGroup(id =>
            {
                LaunchAll();
                return Arrivals(i => Grant(act, targets.ElementAtOrDefault(i), id));
            });
            variableEffects.DestroyAll();
            main.SetValue(ActKey, (int)Act.None);
        }
        yield return UntilEffectEnds();
    }

    /// <summary>A wish that finds no target is struck out, and the lot is drawn again. A move needs none.</summary>
    (Act, List<BlockCtrl>) Choose(List<BlockCtrl> selected)
    {
        OrderedDictionary<Act, float> lots = new()
        {
            [Act.Move] = data.turnAdditionSkillPercent,
            [Act.Unit] = data.changeUnitSkillPercent,
            [Act.Fish] = data.attackSkillPercent,
        };
        while (true)
        {
            var act = Probability.DelermineFromDict(lots);
            var targets = act switch
            {
                Act.Unit => PlacesForUnits(selected),
                Act.Fish => SeekTargets(block => block.addr != origin && !selected.Contains(block)),
                _ => [],
            };
            if (act == Act.Move || targets.Count > 0)
                return (act, targets);
            lots.Remove(act);
        }
    }

    /// <summary>Blocks of the skill's colour before others, and those of small clusters first.</summary>
    List<BlockCtrl> PlacesForUnits(List<BlockCtrl> selected) =>
        [
            .. BLOCKS
                .Where(block => block.IsBare() && block.IsNoHole())
                .Except(selected)
                .ShuffleTake()
                .OrderBy(block => block.color != color)
                .ThenBy(block => block.sameColorCluster?.count ?? 1)
                .Take(UnitsPerWish),
        ];

    void AddFlights(Act act, List<BlockCtrl> targets)
    {
        if (act == Act.Move)
            AddFlight(data.variableEffectForMove, OriginPosition, MarkerPosition("Null_Target_MoveArea"));
        var template = act == Act.Unit ? data.variableEffectForUnit : data.variableEffectForFish;
        foreach (var target in targets)
            AddFlight(template, OriginPosition, Block.m2r(target.addr));
    }

    void Grant(Act act, BlockCtrl? target, DamageID id)
    {
        if (act == Act.Move)
            sm.IncMoves(1);
        else if (act == Act.Unit)
            PlaceUnit(target!, unitData!, Block.SMLType.S);
        else
            Strike(target, id);
    }
}

public sealed class Jinn2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public ITemplate<SkillEffectManager> variableEffectForMove = null!,
        variableEffectForUnit = null!,
        variableEffectForFish = null!;

    /// <summary>The weights of the three wishes; they need not add up to a hundred.</summary>
    public float turnAdditionSkillPercent = 100,
        changeUnitSkillPercent = 100,
        attackSkillPercent = 100;
}
