using System.Collections;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>The mermaid sends a school of fish, one for each rank, at each of three targets, the goals first.</summary>
public sealed class Mermaid2 : RankedSkill<Mermaid2Data>
{
    /// <summary>Starts the school of one target, fish by fish, beside the skill's task.</summary>
    public IEnumerator StartFish(int index, int targetCount, int effectCount)
    {
        var pause = effect!.GetValue("timeWaitPerFish");
        var school = effectCount / targetCount;
        for (var i = 0; i < school; i++)
        {
            if (i > 0)
                yield return pause;
            variableEffects[index * school + i].StartEffect();
        }
    }

    protected override IEnumerable Perform()
    {
        var targets = SeekTargets(static _ => true);
        if (targets.Count == 0)
            yield break;
        var main = StartEffect(data.effect);
        yield return UntilHit();

        var pause = main.GetValue("timeWaitPerGroup");
        var school = rank;
        foreach (var (target, look) in targets.Zip([data.fish1, data.fish2, data.fish3]))
        {
            var spawn = main.GetGeneratePosition(target.addr);
            for (var i = 0; i < school; i++)
            {
                var fish = AddFlight(data.variableEffect, spawn, Block.m2r(target.addr));
                fish.Node.Find("SpriteGroup/Sprite")!.Require<EzAnimeCtrl>().anime = look;
            }
        }
        for (var i = 0; i < targets.Count; i++)
        {
            StartRoutine(StartFish(i, targets.Count, variableEffects.Count));
            yield return pause;
        }
        yield return Arrivals(i => Strike(targets[i / school]));
        yield return FinishEffect();
    }
}

public sealed class Mermaid2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public ITemplate<SkillEffectManager> variableEffect = null!;
    public int level = 1;

    /// <summary>The looks of the fish for the first, second and third target.</summary>
    public AnimeData? fish1,
        fish2,
        fish3;
}
