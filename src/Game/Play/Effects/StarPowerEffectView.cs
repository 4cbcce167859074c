using System.Collections.Generic;
using Hexfable.Board;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>Marks the blocks of clusters that would summon a medium or a large unit, while the board is at rest.</summary>
public sealed class StarPowerEffectView : Component
{
    const int Idle = 0;
    const int SignsSent = -1;
    const int FramesBeforeSigns = 2;

    public enum Events
    {
        Sign_Nothing,
        Sign_ShootingStar,
        Sign_StarLine,
    }

    public ITemplate<StateMachine> StarPowerEffectTemplate = null!;

    /// <summary>The marker of each cell that has ever had one.</summary>
    readonly OrderedDictionary<Block.IVector2, StateMachine> ssbDic = [];
    bool isSkillStandbyOn;

    /// <summary>The frame in which the markers were armed, or one of the two constants.</summary>
    int skillStandByStartFrame;

    public static StarPowerEffectView? Instance => Registered<StarPowerEffectView>.Instance;

    public bool isBlockMoving => StageManager.Instance?.IsBlockFixed() == false;
    public List<BlockCtrl> BLOCKS => StageManager.Instance?.BLOCKS ?? [];

    public void CreateSkillStandBy(Block.IVector2 addr, bool active)
    {
        if (!ssbDic.TryGetValue(addr, out var marker) && active)
        {
            marker = ssbDic[addr] = StarPowerEffectTemplate.Create(Node);
            marker.Node.LocalPosition = Block.m2r(addr);
            marker.Node.SetActive(true);
        }

        marker?.Send(nameof(Events.Sign_Nothing));
        isSkillStandbyOn = true;
        if (skillStandByStartFrame == Idle)
            skillStandByStartFrame = Clock.Frame;
    }

    public void ClearSkillStandBy()
    {
        // By marker rather than by block: a shuffle gathers all blocks on one cell.
        foreach (var (addr, _) in ssbDic)
            CreateSkillStandBy(addr, false);
        isSkillStandbyOn = false;
        skillStandByStartFrame = Idle;
    }

    protected override void OnCreate() => Registered<StarPowerEffectView>.Instance = this;

    protected override void OnUpdate()
    {
        if (isBlockMoving)
        {
            if (isSkillStandbyOn)
                ClearSkillStandBy();
        }
        else if (skillStandByStartFrame > Idle && Clock.Frame > skillStandByStartFrame + FramesBeforeSigns)
        {
            ShowSigns();
        }
    }

    static Events SignAt(Block.IVector2 addr)
    {
        var env = GameEnv.Instance;
        var size = StageManager.Instance?.SearchBlock(addr)?.sameColorCluster?.count;
        return size >= env.numUniUnitCost + 2 * env.numUnitCostStep ? Events.Sign_ShootingStar
            : size >= env.numUniUnitCost + env.numUnitCostStep ? Events.Sign_StarLine
            : Events.Sign_Nothing;
    }

    void ShowSigns()
    {
        AudioManager.InstanceOrNull?.スキルリーチ音.PlayOneShot();
        skillStandByStartFrame = SignsSent;
        foreach (var (addr, marker) in ssbDic)
            marker.Send(SignAt(addr).ToString());
    }
}
