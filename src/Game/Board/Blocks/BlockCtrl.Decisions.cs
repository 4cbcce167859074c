using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;

namespace Hexfable.Board;

public sealed partial class BlockCtrl
{
    /// <summary>Whether a hit can act on this cell at all. It looks through an open cover.</summary>
    public bool canDamage
    {
        get
        {
            var front = FirstMech(MapLayer.Front) is { openCover: false } closed ? closed : null;
            var top = front ?? FirstMech(MapLayer.Mid) ?? FirstMech(MapLayer.Back);
            return IsAttachUnit || (top?.canDamage ?? !isVoid);
        }
    }

    /// <summary>Whether hits can clear this cell. An unbreakable obstacle under the block is no hindrance.</summary>
    public bool canBreak =>
        IsAttachUnit
        || (
            (FirstMech(MapLayer.Front) ?? FirstMech(MapLayer.Mid))?.canBreak
            ?? (!isVoid || FirstMech(MapLayer.Back) is { canBreak: true })
        );

    static NormaVanish[] Goals => stage.GetCheckedNorma(env!.numLevelId)?.vanishs ?? [];

    /// <summary>Whether a trace of the colour <paramref name="ask"/> may enter this block.</summary>
    public bool IsAllowEnter(Block.Color ask, AllowEnterAttachType askRT, bool canSomeEnterIfAttachIgnUnit)
    {
        if (IsAttachMechObstacle)
            return false;
        var passesUnits = canSomeEnterIfAttachIgnUnit || askRT == AllowEnterAttachType.IgnUnit;
        return ask == Block.Color.Colorless || ask == color || (passesUnits && IsAttachUnitIgnition);
    }

    /// <summary>Whether the block may fall straight down or, with <paramref name="slipDown"/>, to the side.</summary>
    public bool CheckDrop(bool slipDown) =>
        !IsAttachMechLevitateWith && !IsAttachUnitLevitate && !(slipDown && IsAttachSomeNoSlip);

    /// <summary>The blocks to hit for the goals that this block serves, once for each goal, even a goal reached.</summary>
    /// <param name="take">How many to give at most; 0 for all.</param>
    public List<BlockCtrl> SearchDamageBlocksForNorma(int take = 0)
    {
        var found = Goals.Where(goal => goal.num > 0).SelectMany(SearchDamageBlocks);
        return [.. take > 0 ? found.Take(take) : found];
    }

    /// <summary>Whether this block serves the goal in a slot, and that goal is still open.</summary>
    public bool IsContainNorma(int index) =>
        Goals.ElementAtOrDefault(index) is { } goal
        && status.GetNorma(index) > 0
        && ((goal.mech is { } group && IsAttachMechGroup(group)) || CarriesUnitFor(goal) || goal.block == color);

    IEnumerable<BlockCtrl> SearchDamageBlocks(NormaVanish goal)
    {
        if (goal.mech is not { } group)
            return (goal.unit.HasValue ? CarriesUnitFor(goal) : goal.block == color) ? [this] : [];
        return GetAttachMechs(group)
            .SelectMany(mech => mech.SearchDamageBlocksForNorma(0))
            .SelectMany(block => block.BlocksThatClearThis());
    }

    /// <summary>This block, unless it can't break and its obstacles know which blocks to hit in its place.</summary>
    IEnumerable<BlockCtrl> BlocksThatClearThis()
    {
        var guides = canBreak ? [] : Mechs(static mech => mech.HasSearchDamageBlocks());
        return guides.Length == 0 ? [this] : guides.SelectMany(mech => mech.SearchDamageBlocksForNorma(0));
    }

    bool CarriesUnitFor(NormaVanish goal) => attachUnit is { } unit && unit.color == goal.unit;
}
