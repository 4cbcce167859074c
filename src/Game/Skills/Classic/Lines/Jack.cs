/*
 * Draws a column, grows the beanstalk from its foot, and strikes the cells from the bottom up
 * under one id. The strikes are timed by the duration in the data, not by cues of the effect.
 */
using System.Collections;
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

public sealed class JackData : SkillData
{
    public ITemplate<SkillEffectController> riseJack = null!;

    /// <summary>Seconds that the beanstalk takes to cross the board.</summary>
    public float riseJackDuration = 2;
}

/// <summary>Jack's beanstalk rises through a random column.</summary>
public sealed class Jack : LineSkill<JackData>
{
    SkillEffectController? riseJack;

    /// <summary>The cell at the foot of the beanstalk.</summary>
    Block.IVector2 targetAddr;

    public override void CancelPreview() => Discard(ref riseJack);

    protected override IEnumerable Perform()
    {
        // Drawing a block, not a column number, favours columns with more playable cells, voids
        // included. With none, the skill ends before an effect exists.
        if (DrawOneByOne(BlocksAndVoids(b => b.isPlayable)).FirstOrDefault() is not { } seed)
            yield break;

        targetAddr = new(seed.mx, 0);
        riseJack = CreateOnStage(data.riseJack);
        riseJack.FadeOutAfterFirstObject();
        // Half a row below the cell's centre, so that the stalk starts at its lower edge.
        riseJack.SetEndPoint(0, stage.Node.ToWorld(Block.m2r(targetAddr) - new Vector2(0, Block.yStep / 2)));
        riseJack.AttackEffect(0);
        Sounds?.スキル_ジャック.PlayOneShot();

        var id = new DamageID(DamageType.skill);
        // Cells without a block take their pause too, which keeps the pace even. With fieldH at 9
        // and 2 seconds, ten pauses of about 0.22 make 2.2 seconds.
        for (var y = targetAddr.y; y <= Block.fieldH; y++)
        {
            BlockOrVoidAt(new(targetAddr.x, y))?.Strike(id);
            yield return data.riseJackDuration / (Block.fieldH - targetAddr.y + 0.01f);
        }
        yield return riseJack.UntilOver();
    }

    public override void Cleanup() => Discard(ref riseJack);
}
