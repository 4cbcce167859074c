using System;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Board;

/// <summary>The ribbon that a block may carry, to be collected for an event.</summary>
public sealed class RibbonCtrl : Component
{
    public TemplateEmitter emitter = null!;
    public SpriteRenderer spriteRenderer = null!;
    public RibbonMaster? master;

    public void Init()
    {
        spriteRenderer.Enabled = true;
        Node.LocalPosition = Vector2.Zero;
    }

    /// <summary>Bursts, and returns to its pool when the burst is over.</summary>
    public void Vanish()
    {
        spriteRenderer.Enabled = false;
        emitter.PlayParticle(() => StageObjectPools.Instance?.ribbonCtrlOP.Return(this));
    }
}

/// <summary>The pool of ribbons.</summary>
public sealed class RibbonCtrlOP(Func<ITemplate<RibbonCtrl>?> template)
    : Pool<RibbonCtrl>(() => template()?.Create() ?? throw new InvalidOperationException("No ribbon template is set."))
{
    protected override void OnRent(RibbonCtrl item)
    {
        base.OnRent(item);
        item.Init();
    }
}
