using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Board;

/// <summary>One obstacle kind: its master row, and the rules that follow from the row's flags.</summary>
public sealed class MechData(MechMaster master) : IAttachmentProperty
{
    public MechMaster mechMaster { get; } = master;

    public int mechId => mechMaster.mechId;
    public SerializableGuid guid => mechMaster.guid;
    public string mechName => mechMaster.mechName;
    public string letter => mechMaster.letter;
    public int score => mechMaster.score;

    /// <summary>Hit points; infinite for a kind that damage can't break.</summary>
    public float hp => mechMaster.hp;
    public MechType type => mechMaster.type;
    public string typeStr => mechMaster.typeStr;
    public MechGroup group => mechMaster.group;
    public string groupStr => mechMaster.groupStr;
    public bool editOnly => mechMaster.editOnly;
    public Color editColor => mechMaster.editColor;

    /// <summary>The picture for each number of hit points left, from one upward.</summary>
    public string[] pictures => mechMaster.pictures;
    public Picture? sprite => mechMaster.sprite;
    public string? particle => mechMaster.particle;
    public string[] breakAnimes => mechMaster.breakAnimes;
    public int breakAnimeIndexAdd => mechMaster.breakAnimeIndexAdd;
    public MapLayer layer => mechMaster.layer;
    public string? layerStr => mechMaster.layerStr;
    public MapViewLayer viewLayer => mechMaster.viewLayer;
    public string? viewLayerStr => mechMaster.viewLayerStr;
    public Block.InterType appear => mechMaster.appear;
    public string? appearStr => mechMaster.appearStr;

    /// <summary>The size of the block in percent for each number of hit points left, from one upward.</summary>
    public int[] reduces => mechMaster.reduces;
    public int[] unitReduces => mechMaster.unitReduces;

    public bool obstacle => mechMaster.obstacle;
    public bool levitate => mechMaster.levitate;
    public bool bind => mechMaster.bind;
    public bool unify => mechMaster.unify;
    public bool closelyPacked => mechMaster.closelyPacked;
    public bool puyo => mechMaster.puyo;
    public bool hole => mechMaster.hole;
    public bool dieterm => mechMaster.dieterm;
    public bool emitter => mechMaster.emitter;
    public bool terminator => mechMaster.terminator;
    public bool ceilTerminator => mechMaster.ceilTerminator;
    public bool umbrella => mechMaster.umbrella;
    public bool portal => mechMaster.portal;
    public bool exit => mechMaster.exit;
    public bool increase => mechMaster.increase;
    public bool antiIncrease => mechMaster.antiIncrease;
    public bool darken => mechMaster.darken;
    public bool cover => mechMaster.cover;
    public bool openCover => mechMaster.openCover;
    public bool noSlip => mechMaster.noSlip;

    /// <summary>A hit sets it off: it casts a shape of its own.</summary>
    public bool yubaku => mechMaster.yubaku;
    public bool onlySkillActivation => mechMaster.onlySkillActivation;
    public bool bombMech => mechMaster.bombMech;
    public bool countEach => mechMaster.countEach;
    public bool matchWithUnit => mechMaster.matchWithUnit;
    public bool vanishScore => mechMaster.vanishScore;
    public MechMaster? shufflePartner => mechMaster.shufflePartner;
    public bool regenerationAnimation => mechMaster.regenerationAnimation;
    public string? className => mechMaster.className;
    public SkillData? skillData => mechMaster.skillData;

    public bool restrain => bind || unify;

    /// <summary>It moves with its block.</summary>
    public bool together => restrain && !levitate;

    /// <summary>It holds its block in place.</summary>
    public bool levitateWith => bind && levitate;
    public bool inhibit => bind && obstacle;
    public bool notMana => obstacle;
    public bool notTap => cover || obstacle;

    /// <summary>The block is hidden behind it.</summary>
    public bool behind => unify || hole;
    public bool notUnitMatch => inhibit && !unify;
    public bool cantIncrease => notUnitMatch;
    public bool cantEscape => bind && !unify;
    public bool notCauseDamagePuyo => bind;
    public bool unplayable => hole;

    /// <summary>It lies under the block but is drawn over it, so it hides while the cell is filled.</summary>
    public bool hideCloselyPacked => layer == MapLayer.Back && viewLayer == MapViewLayer.Surface;
    public bool spawn => dieterm;
}
