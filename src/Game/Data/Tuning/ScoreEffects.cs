using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Data;

/// <summary>The templates of floating scores and of the praise for a chain.</summary>
public sealed class ScoreEffects : DataAsset
{
    // TODO: the two score templates are of ScoreEffectCanvas
    public ITemplate<EffectWithArg>? scoreTemplate;
    public ITemplate<EffectWithArg>? scoreBonusTemplate;
    public ITemplate<EffectWithArg>? chainTemplate;
}
