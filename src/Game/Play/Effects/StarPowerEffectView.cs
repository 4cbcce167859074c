using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Play;

/// <summary>Marks the clusters that would summon a larger unit.</summary>
public partial class StarPowerEffectView : Component
{
    public static StarPowerEffectView? Instance
    {
        get => field.OrNull();
        private set;
    }

    // TODO: the markers behind these
    public void CreateSkillStandBy(Block.IVector2 addr, bool active) { }

    public void ClearSkillStandBy() { }

    protected override void OnCreate() => Instance = this;
}
