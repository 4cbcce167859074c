using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Rules;

public partial class StageManager
{
    static BgCtrl? bgCtrl => BgCtrl.Instance;

    /// <summary>Orders the pieces among the board's children so that lower rows come later.</summary>
    public void UpdateHierarchy()
    {
        var pieces = Node
            .Children.Where(child => child is { Tag: "Block" or "Mech" or "Unit", IsActive: true })
            .ToList();
        if (pieces.Count == 0)
            return;
        var index = pieces[0].SiblingIndex;
        foreach (var piece in pieces.OrderByDescending(piece => piece.Get<IBlockAddress>()?.addr.y))
            piece.SiblingIndex = index++;
    }

    public void UpdateBgTile()
    {
        foreach (var cell in Cells)
        {
            if (env.isAutoTile)
                ChangeAutoTile(cell.x, cell.y);
            if (env.isMaskBgTile)
                ChangeBgMask(cell.x, cell.y);
        }
    }

    /// <summary>Fits a cell's frame tile to its neighbours.</summary>
    public void ChangeAutoTile(int x, int y)
    {
        if (SearchBlock(x, y) is not { isHole: false })
        {
            bgCtrl?.ChangeAutoTileImages(x, y);
            return;
        }

        Dictionary<Block.Dir6, BlockCtrl> around = [];
        for (var dir = Block.Dir6.UpperRight; dir < Block.Dir6.Dir6_Num; dir++)
        {
            if (SearchNeighborBlock(x, y, dir) is { } neighbour)
                around[dir] = neighbour;
        }
        bgCtrl?.ChangeAutoTileImages(x, y, around);
    }

    /// <summary>Shows the background tile of a cell unless it is outside the board or a hole.</summary>
    public void ChangeBgMask(int x, int y) => bgCtrl?.ChangeBgMaskImages(x, y, HasTile(x, y));

    /// <summary>Shows the trace, and masks or shines the other blocks by their distance marks.</summary>
    public void UpdateBlockView(bool isTrace, bool isTraceLine, string caller = "")
    {
        Overlay?.Dputs($"UpdateBlockView:{caller}:T={isTrace},TL={isTraceLine}");
        for (var i = 0; isTraceLine && i < traceBlocks.Count; i++)
            traceBlocks[i].TransitTrace(i + 1 < traceBlocks.Count ? traceBlocks[i + 1] : null);
        foreach (var block in BLOCKS)
        {
            if (!isTraceLine || !traceBlocks.Contains(block))
                block.TransitMaskShine(isTrace);
        }
    }

    /// <summary>The sparkle and sound of a unit arriving on the board.</summary>
    public void CreateEffectAppear(UnitCtrl unit)
    {
        if (commonEffects.EffectAppearObjTemplate?.Create(Node).Node is { } effect)
        {
            effect.LocalPosition = Block.m2r(unit.addr);
            var particles = effect.Require<ParticleSystem>();
            particles.Play();
            StartRoutine(EffectDestroy(particles));
        }
        AudioManager.PlayUnitAppear();
    }

    bool HasTile(int x, int y) => SearchBlock(x, y, isIncludeVoid: true) is { isHole: false };

    static IEnumerator EffectDestroy(ParticleSystem p)
    {
        while (p is { IsAlive: true, IsPlaying: true })
            yield return null;
        p.Node.Destroy();
    }
}
