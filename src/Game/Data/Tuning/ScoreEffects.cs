using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Shell;

namespace Hexfable.Data;

/// <summary>The templates of floating scores and of the praise for a chain.</summary>
public sealed class ScoreEffects : DataAsset
{
    public ITemplate<ScoreEffectCanvas>? scoreTemplate;
    public ITemplate<ScoreEffectCanvas>? scoreBonusTemplate;
    public ITemplate<EffectWithArg>? chainTemplate;
}
