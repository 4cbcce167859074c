using System.Collections;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Shell;
using Tamber;
using Tamber.State;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>From this many moves left, each move counts down aloud.</summary>
    const int DangerMoves = 5;
    const float ModeSkillBannerSeconds = 2;

    /// <summary>The unit of this move, until it has been given a block to stand on.</summary>
    UnitCtrl? newFieldUnit;

    public UnitCtrl? dropUnit { get; private set; }

    /// <summary>The block under the finger when it was last lifted. The frame around the field is not on it.</summary>
    public BlockCtrl? freeBlock { get; private set; }

    /// <summary>The cell under the finger when the last trace was committed.</summary>
    public Block.IVector2 lastCreateUnitPos { get; private set; }

    /// <summary>Sounds and shows the countdown of the last moves.</summary>
    public void CheckDangerByMoves()
    {
        var moves = status.numMoves;
        var isDanger = !isQuendraModeNow && moves is > 0 and <= DangerMoves;
        if (isDanger)
            AudioManager.InstanceOrNull?.カウントダウン音[moves - 1].PlayOneShot();
        if (HUDMoveView.Instance is not { } view)
            return;
        var countdown = moves == DangerMoves ? view.movesTrgLastCount : view.movesTrgCountNext;
        view.PlayMovesAnime(isDanger ? countdown : view.movesTrgCountReset);
    }

    /// <summary>The finger was lifted: cancels the trace, or commits it as a move.</summary>
    IEnumerator BlockTouchCheck()
    {
        freeBlock = dInfo?.block.OrNull();
        if (ShouldCancelTrace())
        {
            CancelMove();
            yield break;
        }

        CommitMove();
        if (IsActivatedModeSkill())
        {
            yield return new WaitWithCondition(ModeSkillBannerSeconds, () => GetModeSkillAnime()?.isWaitLoop ?? true);
            BeginModeSkill(activatedModeSkill!);
        }
        if (finishedModeSkill is { } replaced)
            QueueEndEffect(replaced);
        phase = Phase.MakeEffect;
    }

    bool ShouldCancelTrace()
    {
        if (isSwipeFarAway)
            return true;
        if (traceBlocks.Count < (env.isTapBlock ? env.numSGMin : env.numTraceMin))
            dbg?.Log(env.isTapBlock ? "cancel count < SGMin" : "cancel count < traceMin");
        else if (freeBlock is null or { isFringe: true })
            dbg?.Log("cancel out of field");
        else
            return false;
        return true;
    }

    void CancelMove()
    {
        TraceCancel();
        isBlockMoving = false;
        eInfo?.unit.OrNull()?.CloseEyes(UnitCtrl.OpenEyeType.Touch);
        CanSummonUnitsClear(null);
        summonUnit?.Vanish(false);
        summonUnit = null;
        isSwipeFarAway = false;
        eInfo = null;
        phase = Phase.Idle;
    }

    void CommitMove()
    {
        status.IncSteps();
        if (summonUnit is not null)
            Summon(summonUnit, traceBlocks[summonIndex]);
        if (!IsActivatedModeSkill_手数を消費しない())
        {
            status.DecMoves();
            CheckDangerByMoves();
        }

        newFieldUnit = summonUnit;
        summonUnit = dropUnit = null;
        DamageTracedBlocks();

        lastCreateUnitPos = dInfo!.mPos;
        traceBlocks.Clear();
        status.StartStockScore(false);
        eInfo = dInfo = null;
    }

    void Summon(UnitCtrl unit, BlockCtrl on)
    {
        unit.InitFieldUnit(on.mx, on.my, Block.InterType.Instant);
        CreateEffectAppear(unit);
        if (ChooseModeSkill(unit) is { } modeSkill)
        {
            EnterModeSkill(modeSkill);
            status.UpdateGameEvent(GameEventTrigger.Type.ハート３のユニットが出来た, 1);
        }
        status.UpdateGameEvent(GameEventTrigger.Type.ユニットが出来た, 1);
    }

    void DamageTracedBlocks()
    {
        var hit = new DamageID(DamageType.nazori);

        // A hit can add blocks, under an obstacle that takes the place of another.
        foreach (var block in BLOCKS.ToArray())
        {
            if (!traceBlocks.Contains(block))
            {
                if (!block.IsKilled)
                    block.TransitMoveFix(false, false);
            }
            else if (block.IsAttachUnit)
            {
                newFieldUnit?.Charge(1, true);
                block.TransitMoveFix(false, false);
            }
            else
            {
                var splashes = !block.IsAttachMechNotCauseDamagePuyo;
                block.Damage(hit, 1, newFieldUnit);
                if (splashes)
                    DamageAroundPuyoBlock(hit, block.mx, block.my, 1);
            }
        }
    }

    /// <summary>Waits for the dead to go, then gives the new unit a block in place of the one it was summoned on.</summary>
    void BlockKillWait()
    {
        if (GetKilledBlockNum() > 0)
            return;
        if (newFieldUnit.OrNull() is { } unit)
        {
            // The traced block can survive: a splash may reach its thorn before the trace does, and use up the hit.
            var block = SearchBlock(unit.addr) ?? CreateBlock(unit.color, unit.mx, unit.my);
            block.TransitMoveFix(false, false);
            block.VanishAttachUnit(false);
            block.SetAttachUnit(unit);
        }
        newFieldUnit = null;
        phase = Phase.PseudoPhysicsSupplyDrop;
    }
}
