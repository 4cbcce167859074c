using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Rules;

public partial class StageManager
{
    const float ZombieGrowthSeconds = 0.5f;

    /// <summary>The step in which spreading obstacles ("zombies") do not grow.</summary>
    int lastZombieDeadStep = -1;

    public void SubmitDestroyZombie() => NoGrowthZombieThisStep();

    /// <summary>Holds back growth until the next committed trace.</summary>
    public void NoGrowthZombieThisStep() => lastZombieDeadStep = status.GetSteps();

    /// <summary>Despite its name, true while growth is held back.</summary>
    public bool CanGrowthZombieThisStep() => lastZombieDeadStep == status.GetSteps();

    /// <summary>Closes a move once the board has stopped chaining.</summary>
    IEnumerator BlockChainCheck()
    {
        dropUnit = null;
        if (!env.isGoodWordEachTime)
            status.CreateEffectGoodWord(Vector2.Zero);
        StockAchievements();
        status.FlushStockScore(Block.m2r(lastCreateUnitPos));
        if (!CanGrowthZombieThisStep() && !isShuffleBlocks && GrowOneZombieGroup())
            yield return ZombieGrowthSeconds;
        isShuffleBlocks = false;
        RefreshWipeOutGoals();

        if (CheckModeSkillFinish(false) is not null)
        {
            CheckMatchUnit(false);
            if (GetKilledBlockNum() > 0)
            {
                phase = Phase.MakeEffect;
                yield break;
            }
        }

        isBlockMoving = false;
        UpdateBlockClusterInfo();
        UpdateHierarchy();
        phase = Phase.Idle;
    }

    void StockAchievements()
    {
        if (lvlMan.GetLevelSkipStageResult(env.numLevelId))
            return;
        Stock(Require.Type.累計フラッシュ回数, status.GetFlashCount());
        Stock(Require.Type.同一プレイ内最大コンボ数, status.GetCombo());
        Stock(Require.Type.同一プレイ内スキル使用回数, 同一プレイ内スキル使用回数);

        static void Stock(Require.Type type, int value) =>
            AchievementManager.InstanceOrNull?.StockRequire(new Require(type, SerializableGuid.Empty), value);
    }

    /// <summary>Lets the group with the most room grow by one cell; of equals, the one that is first on the board.</summary>
    bool GrowOneZombieGroup()
    {
        if (!BLOCKS.Exists(block => block.IsAttachMechZombieAction))
            return false;

        var front = MECHS
            .Where(mech => mech.IsAlive && mech.IsZombieAction())
            .Select(mech => mech.group)
            .Distinct()
            .Select(SurveyZombieGroup)
            .OfType<ZombieFront>()
            .MaxBy(candidate => candidate.Targets.Count);
        return front is { Targets.Count: > 0 } && front.Leader.ZombieAction(front.Cells, front.Targets);
    }

    ZombieFront? SurveyZombieGroup(MechGroup group)
    {
        var carriers = BLOCKS.FindAll(block => block.IsAttachMechGroup(group) && block.IsAttachMechCanIncrease);
        if (carriers.FirstOrDefault()?.GetAttachMech(group) is not { } leader)
            return null;
        var cells = carriers.Select(block => block.addr).ToArray();
        return new(leader, cells, leader.GetZombieActionTargets(cells));
    }

    /// <summary>A goal to remove a whole group shows how many are on the board now, growth included.</summary>
    void RefreshWipeOutGoals()
    {
        foreach (var (slot, goal) in GetCheckedNormaVanishes().Index())
        {
            if (goal is { isWipeOut: true, mech: { } group })
                status.SetNorma(slot, CountMechGroup(group), null);
        }
    }

    sealed record ZombieFront(MechCtrl Leader, Block.IVector2[] Cells, List<BlockCtrl> Targets);
}
