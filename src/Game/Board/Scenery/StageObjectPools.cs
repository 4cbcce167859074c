using Hexfable.Engine.Scenes;
using Hexfable.Skills;

namespace Hexfable.Board;

/// <summary>The pools of the things that come and go during a play: unit passives and ribbons.</summary>
public sealed class StageObjectPools : Component
{
    ITemplate<RibbonCtrl>? ribbonTemplate;

    public static StageObjectPools? Instance
    {
        get => field = field.OrNull();
        private set;
    }

    public UnitFishOP unitFishOP { get; } = new();
    public UnitLineOP unitLineOP { get; } = new();
    public RibbonCtrlOP ribbonCtrlOP => field ??= new(() => ribbonTemplate);

    /// <summary>Says what ribbons are made from. This must come before the first block that carries one.</summary>
    public void SetRibbonTemplate(ITemplate<RibbonCtrl>? template) => ribbonTemplate = template;

    protected override void OnCreate() => Instance = this;
}
