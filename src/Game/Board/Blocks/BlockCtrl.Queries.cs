/*
 * Answers questions about a block from its attached obstacles, its unit, its distance mark and its
 * clusters, without changing them. Most obstacle questions go through AnyMech or Mechs, which pass
 * over obstacles that are no longer alive. Others read attachMechs directly and follow their own
 * rule for dead entries. Where a single obstacle is wanted, the order of attachment decides.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

public sealed partial class BlockCtrl
{
    public bool IsAttachMech => AnyMech(static _ => true);
    public bool IsAttachMechRestrain => AnyMech(static mech => mech.restrain);
    public bool IsAttachMechOnlySkillActivation => AnyMech(static mech => mech.onlySkillActivation);
    public bool IsAttachMechObstacle => AnyMech(static mech => mech.obstacle);
    public bool IsAttachMechUnify => AnyMech(static mech => mech.unify);
    public bool IsAttachMechNotMana => AnyMech(static mech => mech.notMana);
    public bool IsAttachMechAntiIncrease => AnyMech(static mech => mech.antiIncrease);
    public bool IsAttachMechNoSlip => AnyMech(static mech => mech.noSlip);
    public bool IsAttachMechLevitateWith => AnyMech(static mech => mech.levitateWith);
    public bool IsAttachMechBehind => AnyMech(static mech => mech.behind);
    public bool IsAttachMechDarken => AnyMech(static mech => mech.darken);
    public bool IsAttachMechHideCloselyPacked => AnyMech(static mech => mech.hideCloselyPacked);
    public bool IsAttachMechCloselyPacked => AnyMech(static mech => mech.closelyPacked);
    public bool IsAttachMechBind => AnyMech(static mech => mech.bind);
    public bool IsAttachMechLevitate => AnyMech(static mech => mech.levitate);
    public bool IsAttachMechPuyo => AnyMech(static mech => mech.puyo);
    public bool IsAttachMechDieTerm => AnyMech(static mech => mech.dieterm);
    public bool IsAttachMechEmitter => AnyMech(static mech => mech.emitter);
    public bool IsAttachMechTerminator => AnyMech(static mech => mech.terminator);
    public bool IsAttachMechCeilTerminator => AnyMech(static mech => mech.ceilTerminator);
    public bool IsAttachMechUmbrella => AnyMech(static mech => mech.umbrella);
    public bool IsAttachMechPortal => AnyMech(static mech => mech.portal);
    public bool IsAttachMechExit => AnyMech(static mech => mech.exit);
    public bool IsAttachMechHole => AnyMech(static mech => mech.hole);
    public bool IsAttachMechIncrease => AnyMech(static mech => mech.increase);
    public bool IsAttachMechCantEscape => AnyMech(static mech => mech.cantEscape);
    public bool IsAttachMechNotTap => AnyMech(static mech => mech.notTap);
    public bool IsAttachMechNotUnitMatch => AnyMech(static mech => mech.notUnitMatch);
    public bool IsAttachMechNotCauseDamagePuyo => AnyMech(static mech => mech.notCauseDamagePuyo);
    public bool IsAttachMechCountEach => AnyMech(static mech => mech.countEach);
    public bool IsSpawn => AnyMech(static mech => mech.IsSpawn);
    public bool isHole => IsAttachMechHole;

    /// <summary>
    /// True as soon as one obstacle lies outside the front layer, even if others lie in it.
    /// </summary>
    public bool IsAttachMechExceptFront => AnyMech(static mech => mech.layer != MapLayer.Front);
    /// <summary>
    /// The three layer tests read the list without asking for IsAlive, so an obstacle counts until
    /// it is removed from the list.
    /// </summary>
    public bool IsAttachMechBackLayer => attachMechs.Exists(static mech => mech.layer == MapLayer.Back);
    public bool IsAttachMechMidLayer => attachMechs.Exists(static mech => mech.layer == MapLayer.Mid);
    public bool IsAttachMechFrontLayer => attachMechs.Exists(static mech => mech.layer == MapLayer.Front);

    public bool IsBulkhead => HasGroup("Bulkhead");
    public bool IsToaster => HasGroup("Toaster");
    public bool IsSoapBubble => HasGroup("SoapBubble");
    public bool IsWitchHelper => HasGroup("WitchHelper");

    /// <summary>
    /// One obstacle has to offer the increase, and none may forbid it; the two can be different
    /// obstacles on the same cell.
    /// </summary>
    public bool IsAttachMechCanIncrease => IsAttachMechIncrease && AllowsIncrease;
    public bool IsAttachMechZombieAction => AnyMech(static mech => mech.IsZombieAction()) && AllowsIncrease;

    /// <summary>Every obstacle can be broken, and one of them would survive a hit.</summary>
    public bool IsAttachMechWeakeningGimmic =>
        attachMechs.Exists(static mech => mech.hp - mech.damage > 1) && !HasUnbreakable;

    /// <summary>Every obstacle can be broken.</summary>
    public bool IsAttachMechNotAttackGimmic => !HasUnbreakable;

    /// <summary>An unbreakable obstacle shares the cell with the block.</summary>
    public bool IsNotAttackGimmic => HasUnbreakable && !IsAttachMechCloselyPacked;
    /// <summary>
    /// True without obstacles, since TrueForAll holds on an empty list; a single dead or unplayable
    /// one makes it false. AddAttachMech folds the result into isPlayableCache, and a false value
    /// there turns the block void.
    /// </summary>
    public bool isPlayable => attachMechs.TrueForAll(static mech => mech.IsAlive && !mech.unplayable);

    public bool IsAttachUnit => attachUnit is not null;
    public bool IsAttachUnitLevitate => attachUnit is { levitate: true };
    public bool IsAttachUnitDetonate => attachUnit is { IsDetonate: true };

    /// <summary>The block can be part of a shape: it carries an ignited unit, or an obstacle that passes for one.</summary>
    public bool IsAttachUnitIgnition => attachMechMatchWithUnit || attachUnit is { IsIgnition: true };
    /// <summary>
    /// An obstacle that matches with units makes this false even when an ignited unit is present.
    /// The flag is stored, not read afresh: AddAttachMech raises it and RemoveAttachMech works it
    /// out again.
    /// </summary>
    public bool IsAttachUnitIgnitionPure => !attachMechMatchWithUnit && attachUnit is { IsIgnition: true };
    public bool IsAnyAttach => IsAttachUnit || IsAttachMech;
    /// <summary>
    /// A unit alone is enough here and in the next three tests, whatever the obstacles say.
    /// </summary>
    public bool IsAttachSomeUnify => IsAttachUnit || IsAttachMechUnify;
    public bool IsAttachSomeNotMana => IsAttachUnit || IsAttachMechNotMana;
    public bool IsAttachSomeAntiIncrease => IsAttachUnit || IsAttachMechAntiIncrease;
    public bool IsAttachSomeNoSlip => IsAttachUnit || IsAttachMechNoSlip;

    /// <summary>
    /// The mark distTraced is the border: a block exactly on it is not masked, yet canDistTrace is
    /// false for it.
    /// </summary>
    public bool isDistNotMasked => dist >= Block.distTraced;
    public bool isDistMasked => dist < Block.distTraced;
    public bool canDistTrace => dist > Block.distTraced;
    public bool isDistNeighbor => dist == Block.distNeighbor;
    /// <summary>
    /// The border value distFar itself counts as far.
    /// </summary>
    public bool isDistFar => dist <= Block.distFar;
    public bool isDistNotFar => dist > Block.distFar;

    /// <summary>
    /// Infinite hit points are what marks an obstacle as unbreakable; an empty list gives false.
    /// </summary>
    bool HasUnbreakable => attachMechs.Exists(static mech => float.IsInfinity(mech.hp));
    /// <summary>
    /// Works as a veto: one obstacle that is dead or has cantIncrease refuses for the whole block,
    /// while an empty list allows it.
    /// </summary>
    bool AllowsIncrease => attachMechs.TrueForAll(static mech => mech.IsAlive && !mech.cantIncrease);

    public bool IsAttachMechGroup(MechGroup group) => AnyMech(mech => mech.group == group);

    /// <summary>
    /// Called without types, it gives false.
    /// </summary>
    public bool IsAttachMechs(params MechType[] args) => AnyMech(mech => args.Contains(mech.type));

    /// <summary>
    /// Without a cluster the comparison is with null and gives false, even for a cost of 0.
    /// </summary>
    public bool IsEnoughSameColorCluster(int needCost) => sameColorCluster?.count >= needCost;

    public bool IsEnoughUnitCluster(int need) => unitCluster?.count >= need;

    /// <summary>The obstacles of a type; all of them for <see cref="MechType.None"/>.</summary>
    public MechCtrl[] GetAttachMechs(MechType type) => Mechs(mech => type.IsNone || mech.type == type);

    public MechCtrl[] GetAttachMechs(MechGroup group) => Mechs(mech => mech.group == group);

    /// <summary>
    /// The result is a copy, which lets RemoveAttachMechFront take obstacles off the block while it
    /// loops over them.
    /// </summary>
    public MechCtrl[] GetAttachMechs(MapLayer layer) => Mechs(mech => mech.layer == layer);

    public MechCtrl[] GetAttachMechs(MechGroup[] groups) => Mechs(mech => groups.Contains(mech.group));

    /// <summary>
    /// Gives the earliest attached living obstacle of the group, or null if there is none.
    /// </summary>
    public MechCtrl? GetAttachMech(MechGroup group) => GetAttachMechs(group).FirstOrDefault();

    public MechCtrl[] GetAttachMechsIncrease() => Mechs(static mech => mech.increase);

    /// <summary>The hit points of the first obstacle, or -1.</summary>
    public int GetHp() => OfFirstMech(static mech => mech.hp, "attachMechs.hpがありません");

    /// <summary>The damage that the first obstacle has taken, or -1.</summary>
    public int GetDamege() => OfFirstMech(static mech => mech.damage, "attachMechs.Damegがありません");

    /// <summary>
    /// Looks only at the head of the list: if that obstacle is dead, the answer is -1 even when a
    /// living one follows. The cast drops the fraction, so 2.5 is returned as 2.
    /// </summary>
    int OfFirstMech(Func<MechCtrl, float> read, string missing)
    {
        if (attachMechs is [{ IsAlive: true } first, ..])
            return (int)read(first);
        Log.Error(missing);
        return -1;
    }

    bool AnyMech(Predicate<MechCtrl> test)
    {
        foreach (var mech in attachMechs)
        {
            // IsAlive is checked before the test runs, so the predicates may read an obstacle's
            // members without checking it themselves.
            if (mech.IsAlive && test(mech))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Builds a new array in order of attachment, so later changes to attachMechs don't reach a
    /// caller that is still looping.
    /// </summary>
    MechCtrl[] Mechs(Predicate<MechCtrl> test) =>
        attachMechs.Count == 0 ? [] : [.. attachMechs.Where(mech => mech.IsAlive && test(mech))];

    /// <summary>
    /// Picks the earliest attached obstacle of the layer and hands just that one to OrNull; later
    /// ones in the same layer are not tried. The hit rules in canDamage and canBreak rest on this
    /// choice.
    /// </summary>
    MechCtrl? FirstMech(MapLayer layer) => attachMechs.Find(mech => mech.layer == layer).OrNull();

    /// <summary>
    /// Compares the group's name exactly, including case, and does not ask whether the obstacle is
    /// alive.
    /// </summary>
    bool HasGroup(string name) => attachMechs.Exists(mech => mech.group.groupStr == name);
}
