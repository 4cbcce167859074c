using System;
using System.Collections;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;
using Tamber.State;

namespace Hexfable.Rules;

/// <summary>
/// The board's rule engine. It owns the live pieces and runs each move as a machine of phases: touch, effects, removal
/// of the dead, refill, and round again for as long as the board chains. The other files of this class hold one
/// phase or concern each.
/// </summary>
public partial class StageManager : StateComponent<StageManager.Phase>
{
    public enum Phase
    {
        None,
        PrepareField,
        CreateField,
        Idle,

        /// <summary>No move is possible; the puzzle scene has been asked for a shuffle.</summary>
        IdleShuffleReserve,
        MakeEffect,
        BlockKillWait,
        PseudoPhysicsSupplyDrop,
        PseudoPhysicsSupplyDropWait,
        BlockChainCheck,
        BlockTouch,
        BlockTouchCheck,
        UnitSkillSelect,
        UnitTouchInit,
        UnitTouch,
        HUDItemTouchInit,
        HUDItemTouchDecideWait,
        HUDItemTouch,
        HUDItemTouchConsumeWait,
        ShuffleBlocks,
        BaggageItemSkills,

        /// <summary>The bonus phase after a clear.</summary>
        Quendra,
    }

    public CommonEffects commonEffects = null!;

    Debug? dbg;
    GameEnv env = null!;
    MasterManager master = null!;
    StatusManager status = null!;
    int levelId;
    bool isInPlay;

    /// <summary>A move, skill, item or shuffle is being resolved.</summary>
    bool isBlockMoving;

    /// <summary>A gesture has ended, with or without effect; the puzzle scene reads this once.</summary>
    bool waitForBlockFix;

    public static StageManager? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>A new phase starts once the running one has finished its routine.</summary>
    public Phase phase
    {
        get;
        private set
        {
            Log.Info($"StageManager.setPhase:{field}=>{value}");
            field = value;
        }
    }

    protected override int UpdateOrder => UpdateOrders.Board;

    /// <summary>The level editor is at work on the board, and not trying it out.</summary>
    bool IsEditing => env.isEditMode && !env.isTestPlayMode;

    public void SetLevelId(int levelId) => this.levelId = levelId;

    public void TransitPrepareField() => phase = Phase.PrepareField;

    public void TransitCreateField()
    {
        status = status.OrNull() ?? StatusManager.Instance!;
        phase = Phase.CreateField;
    }

    /// <summary>Play has started. Until then the new board lands but does not chain.</summary>
    public void InPlay() => isInPlay = true;

    public bool IsInPlay() => isInPlay;

    /// <summary>Whether a gesture has ended since the last call.</summary>
    public bool WaitForBlockFix()
    {
        var ended = waitForBlockFix;
        waitForBlockFix = false;
        return ended;
    }

    public bool IsBlockFixed() => !isBlockMoving;

    public void TransitNone()
    {
        if (phase == Phase.Idle)
            phase = Phase.None;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        initState(initPhase, next => phase = next);
        env = GameEnv.Instance;
        master = MasterManager.Instance;
        Node.GetOrAdd<Debug>();
        dbg = Debug.Instance;
    }

    protected override void OnUpdate() => updateState(phase);

    void initPhase()
    {
        addState(Phase.None, () => Done);
        AddPass(Phase.PrepareField, PrepareField);
        addState(Phase.CreateField, CreateField);
        AddPass(Phase.Idle, Idle);
        addState(Phase.IdleShuffleReserve, () => Done);
        addState(Phase.MakeEffect, MakeEffect);
        AddPass(Phase.BlockKillWait, BlockKillWait);
        AddPass(Phase.PseudoPhysicsSupplyDrop, PseudoPhysicsSupplyDrop);
        AddPass(Phase.PseudoPhysicsSupplyDropWait, PseudoPhysicsSupplyDropWait);
        addState(Phase.BlockChainCheck, BlockChainCheck);
        addState(Phase.BlockTouch, BlockTouch);
        addState(Phase.BlockTouchCheck, BlockTouchCheck);
        addState(Phase.UnitSkillSelect, UnitSkillSelect);
        addState(Phase.UnitTouchInit, UnitTouchInit);
        addState(Phase.UnitTouch, UnitTouch);
        addState(Phase.HUDItemTouchInit, HUDItemTouchInit);
        AddPass(Phase.HUDItemTouchDecideWait, HUDItemTouchDecideWait);
        AddPass(Phase.HUDItemTouch, HUDItemTouch);
        addState(Phase.HUDItemTouchConsumeWait, HUDItemTouchConsumeWait);
        addState(Phase.ShuffleBlocks, ShuffleBlocks);
        AddPass(Phase.BaggageItemSkills, BaggageItemSkills);
        addState(Phase.Quendra, Quendra);
        phase = Phase.None;
    }

    /// <summary>Registers a phase that never waits: it runs once a frame until it sets another.</summary>
    void AddPass(Phase state, Action pass) =>
        addState(
            state,
            () =>
            {
                pass();
                return Done;
            }
        );
}
