using System.Collections.Generic;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Board;

/// <summary>What blocks, units and obstacles share: a cell, a queue of moves, and a memory of the hits taken.</summary>
public abstract partial class Piece
    : Component,
        IBlockAddress,
        IMultiDamage,
        IPointerDownHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    /// <summary>Seconds that the node of a vanished piece stays in the world.</summary>
    protected const float VanishSeconds = 0.1f;

    /// <summary>The hits that reached this piece in the current effect phase.</summary>
    public List<DamageID> damageSources { get; private set; } = [];

    public bool isVanished { get; protected set; }

    protected static StageManager stage => StageManager.Instance!;
    protected static StatusManager status => StatusManager.Instance!;
    protected static GameEnv? env => GameEnv.InstanceOrNull;

    public virtual bool IsNoPermitMultiDamage(DamageID did) => damageSources.Contains(did);

    public virtual void SetNoPermitMultiDamage(DamageID did) => damageSources.Add(did);

    public void SetNoPermitMultiDamage(IEnumerable<DamageID> dids) => damageSources.AddRange(dids);

    /// <summary>Forgets the hits taken, at the end of an effect phase.</summary>
    public virtual void PermitMultiDamage() => damageSources = [];

    public abstract void OnPointerDown(PointerEvent e);

    public abstract void OnPointerEnter(PointerEvent e);

    public abstract void OnPointerExit(PointerEvent e);
}
