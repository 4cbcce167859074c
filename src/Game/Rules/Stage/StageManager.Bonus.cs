using System;
using System.Collections;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Shell;
using Tamber;
using Tamber.State;

namespace Hexfable.Rules;

// The bonus phase, "Quendra", turns the moves left after a clear into units and sets them all off.
public partial class StageManager
{
    const float ClearBannerSeconds = 5;
    const int UnitSizes = 3;

    bool isFirstQuendra;

    /// <summary>The last cycle neither converted a move nor cast a shape, and so neither would the next.</summary>
    bool isQuendraStalled;

    /// <summary>Moves left when the bonus phase began.</summary>
    int クリア時の残り手数;

    /// <summary>The bonus phase has begun. It lasts for the rest of the board's life.</summary>
    public bool isQuendraModeNow { get; private set; }

    /// <summary>Starts a cycle of the bonus phase, if the board is idle.</summary>
    public void TransitQuendra(bool isFirst)
    {
        if (phase is not (Phase.Idle or Phase.IdleShuffleReserve))
            return;
        isBlockMoving = true;
        isFirstQuendra = isFirst;
        phase = Phase.Quendra;
    }

    /// <summary>Whether no unit is left that the bonus phase could set off.</summary>
    public bool IsUnitFixedForQuendra() =>
        !BLOCKS.Exists(block =>
            block is { IsAttachUnit: true, unitCluster.used: false } && block.IsEnoughUnitCluster(1)
        );

    /// <summary>Whether another cycle would be pointless: all is spent, or what is left cannot be.</summary>
    public bool IsQuendraFinished() => isQuendraStalled || (status.numMoves <= 0 && IsUnitFixedForQuendra());

    IEnumerator Quendra()
    {
        if (CheckModeSkillFinish(true) is { } ended)
            QueueEndEffect(ended);
        if (isFirstQuendra)
        {
            isQuendraModeNow = true;
            yield return new WaitWithCondition(ClearBannerSeconds, () => QuendraCanvas.Instance?.IsWaitLoop() ?? true);
            status.StartStockScore(true);
            クリア時の残り手数 = status.numMoves;
        }

        // A third of the free blocks get a small unit; further moves make those medium, then large.
        var targets = BLOCKS.FindAll(CanTakeBonusUnit);
        RandomUtil.Shuffle(targets);
        var max = targets.Count / UnitSizes;
        var conversions = Math.Min(status.numMoves, UnitSizes * max);
        for (var i = 0; i < conversions; i++)
        {
            ConvertMove(targets[i % max], size: i / max);
            yield return Math.Max(
                commonEffects.movesToUnitFastestWait,
                commonEffects.movesToUnitStartWait - commonEffects.movesToUnitSpeedup * i
            );
        }

        UpdateBlockClusterInfo();
        CheckMatchUnit(true);
        isQuendraStalled = conversions <= 0 && CastedShapeEffects.Count == 0;
        phase = Phase.MakeEffect;
    }

    static bool CanTakeBonusUnit(BlockCtrl block) =>
        block is { IsAttachSomeNotMana: false, IsAttachMechNotTap: false }
        && deckManager.GetUnit(block.color) is not null;

    void ConvertMove(BlockCtrl block, int size)
    {
        var unit = CreateUnit(deckManager.GetAllSizes(block.color)[size], block.mx, block.my, Block.InterType.Instant);
        unit.Charge(unit.cost, true);
        block.VanishAttachUnit(false);
        block.SetAttachUnit(unit);

        status.AddRemainMovesUnitScore(Block.m2r(block.addr), クリア時の残り手数 - status.numMoves);
        status.DecMoves();
        AudioManager.PlayUnitAppear();
    }
}
