using System;
using System.Collections.Generic;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Skills;

namespace Hexfable.Rules;

public partial class StageManager
{
    public ITemplate<BlockCtrl> BlockObjTemplate = null!;
    public ITemplate<UnitCtrl> UnitObjTemplate = null!;

    /// <summary>For every obstacle whose group has no template of its own.</summary>
    public ITemplate<MechCtrl> MechObjTemplate = null!;

    /// <summary>The blocks of the board's cells, the dead included until they have vanished.</summary>
    public List<BlockCtrl> BLOCKS { get; } = [];

    /// <summary>The blocks of the cells outside the level's outline.</summary>
    public List<BlockCtrl> FBLOCKS { get; } = [];

    /// <summary>The placeholders of holes and of cells that nothing has filled.</summary>
    public List<BlockCtrl> VBLOCKS { get; } = [];
    public List<UnitCtrl> UNITS { get; } = [];

    /// <summary>The passive skills handed to units, which may outlive them.</summary>
    public List<Skill> UNIT_P_SKILLS { get; } = [];
    public List<MechCtrl> MECHS { get; } = [];

    /// <summary>A new block. Without a colour, or in a colour that the deck lacks, it is colourless.</summary>
    public BlockCtrl CreateBlock(
        Block.Color? color,
        int x,
        int y,
        bool isFringe = false,
        bool isVoid = false,
        Block.InterType? interType = null,
        bool isRibbon = false,
        bool isNoPermitDamageThisTurn = false
    )
    {
        var block = BlockObjTemplate.Create(Node);
        block.Create(deckManager.GetUnit(color), x, y, isFringe, isVoid, isRibbon, interType, isNoPermitDamageThisTurn);
        if (isFringe)
            FBLOCKS.Add(block);
        else
            (isVoid ? VBLOCKS : BLOCKS).Add(block);
        return block;
    }

    /// <summary>A new unit on a cell. The caller attaches it to the block there.</summary>
    public UnitCtrl CreateUnit(
        UnitData data,
        int x,
        int y,
        Block.InterType inter,
        int version = 0,
        Block.SMLType? sml = null,
        int dir60 = 0,
        Skill? passiveSkill = null
    )
    {
        var unit = CreateUnit(data, isHide: false, version, sml, dir60, passiveSkill);
        unit.InitFieldUnit(x, y, inter);
        return unit;
    }

    /// <summary>A new unit that is not on the board yet. Given no passive, it gets the one of its size.</summary>
    public UnitCtrl CreateUnit(
        UnitData data,
        bool isHide,
        int version = 0,
        Block.SMLType? sml = null,
        int dir60 = 0,
        Skill? passiveSkill = null
    )
    {
        var player = PlayerDataManager.InstanceOrNull;
        var unit = UnitObjTemplate.Create(Node);
        unit.Create(data, isHide, player is not { isGaugeSkillOff: true }, version, sml, dir60);
        AddAndPrune(UNITS, unit);

        var passivesOn = player is not { isUnitFsSkillOff: true } && !lvlMan.GetLevelNoMpSkill(levelId);
        if (passivesOn && (passiveSkill ?? RentPassive(unit.sml)) is { } passive)
            GivePassive(unit, passive);
        return unit;
    }

    public UnitCtrl CreateUnitCopyFromOther(Node other) =>
        CreateUnit(other.Require<UnitCtrl>().unitData, isHide: false);

    /// <summary>A new obstacle on a cell. The caller attaches it to the block there.</summary>
    public MechCtrl CreateMech(MechData data, int x, int y, MechCtrl? swapMech = null)
    {
        var mech = CreateMechCore(data, swapMech);
        mech.InitFieldMech(x, y, mech.appear);
        return mech;
    }

    /// <summary>A new obstacle that is not on the board yet. It takes over the node of one of its group that it replaces.</summary>
    public MechCtrl CreateMechCore(MechData data, MechCtrl? swapMech = null)
    {
        MechCtrl mech;
        if (swapMech is not null && swapMech.group == data.group)
        {
            mech = RebuildInPlace(swapMech);
            mech.Create(data, false);
        }
        else
        {
            var ownTemplate = MechTemplates.GetMechTemplate(data.group);
            mech = (ownTemplate ?? MechObjTemplate).Create(Node);
            mech.Create(data, ownTemplate is null);
        }
        MECHS.Add(mech);
        return mech;
    }

    static MechCtrl RebuildInPlace(MechCtrl old)
    {
        Log.Warn($"CreateMechCore:swapMech={old}:");
        old.isKeepObject = true;
        old.Vanish();
        var mech = old.Node.Add((MechCtrl)Activator.CreateInstance(old.GetType())!);
        mech.TrgBreakAnimes = old.TrgBreakAnimes;
        return mech;
    }

    static Skill? RentPassive(Block.SMLType size) =>
        size switch
        {
            Block.SMLType.L => StageObjectPools.Instance?.unitFishOP.Rent(),
            Block.SMLType.M => StageObjectPools.Instance?.unitLineOP.Rent(),
            _ => null,
        };

    void GivePassive(UnitCtrl unit, Skill passive)
    {
        passive.Node.SetParent(Node);
        passive.CreateForUnitCtrl(unit, true);
        unit.skillPassive = passive;
        AddAndPrune(UNIT_P_SKILLS, passive);
        status.UpdateGameEvent(GameEventTrigger.Type.マジカルパワー持ちユニットを生み出した, 1);
    }

    void RetireFinishedPassives()
    {
        foreach (var passive in UNIT_P_SKILLS.FindAll(skill => skill.IsAlive && skill.IsLameDuck()))
        {
            UNIT_P_SKILLS.Remove(passive);
            if (passive is UnitFish fish)
                StageObjectPools.Instance?.unitFishOP.Return(fish);
            else if (passive is UnitLine line)
                StageObjectPools.Instance?.unitLineOP.Return(line);
            else
                passive.Node.Destroy();
        }
    }

    static void AddAndPrune<T>(List<T> registry, T piece)
        where T : Component
    {
        registry.Add(piece);
        Prune(registry);
    }

    static void Prune<T>(List<T> registry)
        where T : Component => registry.RemoveAll(static piece => !piece.IsAlive);

    /// <summary>Ends the blocks' moves and their trace, mask and shine views.</summary>
    static void FixMoves(List<BlockCtrl> blocks)
    {
        foreach (var block in blocks)
            block.TransitMoveFix(false, false);
    }
}
