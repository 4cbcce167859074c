using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using static Hexfable.Board.Block.Dir6;

namespace Hexfable.Skills;

/// <summary>Kintaro stamps once for each rank, and each stamp sends a wedge farther out to both sides.</summary>
public sealed class Kintaro2 : RankedSkill<Kintaro2Data>
{
    /// <summary>The five cells of a wedge that points left, its tip last.</summary>
    public static List<Block.IVector2> GetLeftArrowAddrs(Block.IVector2 origin) => Arrow(origin, LowerLeft, UpperLeft);

    /// <summary>The five cells of a wedge that points right, its tip last.</summary>
    public static List<Block.IVector2> GetRightArrowAddrs(Block.IVector2 origin) =>
        Arrow(origin, LowerRight, UpperRight);

    protected override IEnumerable Perform()
    {
        BlockCtrl[][] stamps = [.. Stamps().Take(rank)];
        StartEffect(data.effect, rank);
        foreach (var stamp in stamps)
        {
            yield return HitGroup(stamp.Where(SkillTargets.IsNoHole));
            AudioManager.PlayOneShot(nameof(AudioManager.スキル_金太郎_四股ふみ));
        }
        yield return UntilEffectEnds();
    }

    static List<Block.IVector2> Arrow(Block.IVector2 from, Block.Dir6 lower, Block.Dir6 upper) =>
        [from.Step(Up), from.Step(Down), from.Step(lower), from.Step(upper), from.Step(lower, upper)];

    IEnumerable<BlockCtrl[]> Stamps()
    {
        var (left, right) = (GetLeftArrowAddrs(origin), GetRightArrowAddrs(origin));
        while (true)
        {
            yield return [.. left.Union(right).Select(BlockOrVoidAt).OfType<BlockCtrl>()];
            (left, right) = (GetLeftArrowAddrs(left[^1]), GetRightArrowAddrs(right[^1]));
        }
    }
}

public sealed class Kintaro2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
}
