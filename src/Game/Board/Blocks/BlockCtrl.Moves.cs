/*
 * Moves a block together with what stands on it, and adapts the base class's movement to blocks.
 * The transit overrides pass a call to the riders first and then to the base. StartMove adds the
 * shrink or shuffle animation for some move types, and the glide, landing and absorption handlers
 * finish a move through TransitMoveFix.
 */
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Board;

public sealed partial class BlockCtrl
{
    /// <summary>Where the block's cell lies in the drop routes, to be read in a debugger.</summary>
    public StageManager.DropRoute? dbgDropRoute => stage.SearchDropRoute(addr);

    protected override (Node Node, float Scale) Squashed => (baseRender.Node, pictureScale);

    /// <summary>
    /// An identity hash that tells nodes apart in log lines; two nodes can share one, so it is no
    /// key.
    /// </summary>
    int InstanceId => RuntimeHelpers.GetHashCode(Node);

    /// <summary>The unit and the obstacles that travel with the block.</summary>
    IEnumerable<Piece> Riders
    {
        get
        {
            if (attachUnit is { } unit)
                yield return unit;
            // Mechs copies its matches into an array, so an obstacle may leave the block during
            // the walk without breaking the loop.
            foreach (var mech in Mechs(static mech => mech.together))
                yield return mech;
        }
    }

    public void TransitMove(Block.IVector2 addr, Block.InterType type) => TransitMove(addr.x, addr.y, type);

    public override void TransitMove(int x, int y, Block.InterType type, bool fake = false)
    {
        // On a fake move the unit and obstacles stay behind, and only the block itself is passed
        // on.
        foreach (var rider in fake ? [] : Riders)
            rider.TransitMove(x, y, type);
        base.TransitMove(x, y, type, fake);
    }

    public override void TransitMoveFlush(int intervalMax)
    {
        foreach (var rider in Riders)
            rider.TransitMoveFlush(intervalMax);
        base.TransitMoveFlush(intervalMax);
    }

    public override void SetMoveInterval(int interval)
    {
        foreach (var rider in Riders)
            rider.SetMoveInterval(interval);
        base.SetMoveInterval(interval);
    }

    protected override bool KeepsCell(bool fake) => fake;

    protected override void SetMoving(bool moving, bool fake)
    {
        // A fake move leaves the phase as it was, so a dead block is not turned back to idle by
        // it.
        if (!fake)
            phase = moving ? LifePhase.Move : LifePhase.Idle;
    }

    protected override void UpdateSortingOrder() =>
        baseRender.SortingOrder = body.SortingOrder = Block.GetSortingOrder(baseRender.SortingOrder, addr);

    /// <summary>
    /// Coordinates are printed in hex from their low eight bits: a void fringe block at 10, 3
    /// without a unit master is named "FV:null_a_3".
    /// </summary>
    protected override string NameAtRest() =>
        $"{(isFringe ? "F" : "")}{(isVoid ? "V" : "")}:{unitData.unitMaster?.blockName ?? "null"}_{(byte)mx:x}_{(byte)my:x}";

    protected override void StartMove(Block.IVector2 cell, Block.InterType type, bool fake)
    {
        base.StartMove(cell, type, fake);
        if (type == Block.InterType.Achilles && fake)
            Shrink(commonEffects.achillesAnimationSet, commonEffects.achillesDuration);
        if (ShuffleSeconds(type) is { } seconds)
        {
            // The glide carries the fix as its callback, while the squash below runs for the same
            // time and ends nothing.
            Glide(cell, commonEffects.shuffleAnimationSet, seconds, () => TransitMoveFix());
            Squash(commonEffects.shuffleAnimationSet, seconds);
        }
    }

    protected override void OnLanded()
    {
        // In a phase other than moving or idle, the landing neither fixes the move nor plays the
        // sound.
        if (!IsMove && !IsIdle)
            return;
        TransitMoveFix();
        AudioManager.PlayLanding();
    }

    protected override void OnAbsorbed()
    {
        if (IsKilled || IsMove)
            TransitMoveFix(fake: IsKilled);
        else
            Log.Info($"cb tween error a:{Node.Name}:{InstanceId}");
    }

    /// <summary>
    /// Null marks a type that is no shuffle, for which StartMove adds no glide or squash.
    /// </summary>
    float? ShuffleSeconds(Block.InterType type) =>
        type switch
        {
            Block.InterType.Shuffle => commonEffects.shuffleDuration,
            Block.InterType.ShuffleIn => commonEffects.shuffleInDuration,
            Block.InterType.ShuffleOut => commonEffects.shuffleOutDuration,
            _ => null,
        };
}
