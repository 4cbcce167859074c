/*
 * Answers questions about an obstacle's kind by reading its mechData afresh on every access, so
 * nothing is cached and a new kind takes effect as soon as Create assigns it. The damage, drawing
 * and spreading code of the class branches on these values. The hit points and the members beside
 * them that fall back with ?? or a pattern tolerate missing data; the plain forwards throw until
 * Create has supplied some.
 */
using Hexfable.Data;
using Hexfable.Engine.Graphics;

namespace Hexfable.Board;

public partial class MechCtrl
{
    /// <summary>
    /// Without data this is 0, so drawing with no damage finds no points left and picks no picture
    /// before any plain forward is read.
    /// </summary>
    public float hp => mechData?.hp ?? 0;
    public MapViewLayer viewLayer => mechData?.viewLayer ?? MapViewLayer.Hide;
    public string? particle => mechData?.particle;
    public bool regenerationAnimation => mechData is { regenerationAnimation: true };

    /// <summary>Hits wear it down or at least count.</summary>
    public bool canDamage => canBreak || countEach;
    /// <summary>
    /// Infinite hit points mean that ordinary hits can't kill; only the infinite damage of a deadly
    /// hit reaches them.
    /// </summary>
    public bool canBreak => float.IsFinite(hp);

    public MapLayer layer => mechData.layer;
    public MechType type => mechData.type;
    public MechGroup group => mechData.group;
    public Block.InterType appear => mechData.appear;
    public bool editOnly => mechData.editOnly;
    public Color editColor => mechData.editColor;
    public string[] pictures => mechData.pictures;
    public string[] breakAnimes => mechData.breakAnimes;
    public int breakAnimeIndexAdd => mechData.breakAnimeIndexAdd;
    public int[] reduces => mechData.reduces;
    public int[] unitReduces => mechData.unitReduces;

    public bool obstacle => mechData.obstacle;
    public bool levitate => mechData.levitate;
    public bool bind => mechData.bind;
    /// <summary>
    /// An obstacle that takes no points dies only if this is set and the deadly layer equals its
    /// own.
    /// </summary>
    public bool unify => mechData.unify;
    public bool puyo => mechData.puyo;
    public bool dieterm => mechData.dieterm;
    public bool emitter => mechData.emitter;
    public bool terminator => mechData.terminator;
    public bool portal => mechData.portal;
    public bool exit => mechData.exit;
    public bool increase => mechData.increase;
    public bool antiIncrease => mechData.antiIncrease;
    public bool darken => mechData.darken;
    public bool cover => mechData.cover;
    public bool noSlip => mechData.noSlip;
    /// <summary>
    /// Each point up to the hit points is reported as it is taken, so death reports nothing more.
    /// </summary>
    public bool countEach => mechData.countEach;
    public bool hole => mechData.hole;
    public bool ceilTerminator => mechData.ceilTerminator;
    public bool umbrella => mechData.umbrella;
    public bool openCover => mechData.openCover;
    /// <summary>
    /// Takes effect only together with countEach, and not when increase is set, which Damage tests
    /// first.
    /// </summary>
    public bool yubaku => mechData.yubaku;
    public bool onlySkillActivation => mechData.onlySkillActivation;
    public bool bombMech => mechData.bombMech;
    public bool matchWithUnit => mechData.matchWithUnit;
    public bool vanishScore => mechData.vanishScore;
    public bool closelyPacked => mechData.closelyPacked;

    public bool IsSpawn => mechData.spawn;
    public bool notMana => mechData.notMana;
    public bool notCauseDamagePuyo => mechData.notCauseDamagePuyo;
    public bool unplayable => mechData.unplayable;
    public bool restrain => mechData.restrain;
    public bool together => mechData.together;
    public bool levitateWith => mechData.levitateWith;
    public bool notTap => mechData.notTap;
    public bool behind => mechData.behind;
    public bool notUnitMatch => mechData.notUnitMatch;
    public bool cantIncrease => mechData.cantIncrease;
    public bool cantEscape => mechData.cantEscape;
    public bool hideCloselyPacked => mechData.hideCloselyPacked;
}
