using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>The settings that both of Pinocchio's noses have.</summary>
public abstract class NoseData : SkillData
{
    public ITemplate<SkillEffectController> pinoEffect = null!;

    /// <summary>Seconds between the attack and the first hit.</summary>
    public float waitTime = 0.6f;

    /// <summary>Seconds that the hits take.</summary>
    public float noseTime = 1;
}

/// <summary>A nose grows from an edge of the board along a diagonal, one without units if there is any.</summary>
public abstract class NoseSkill<TData> : LineSkill<TData>
    where TData : NoseData
{
    SkillEffectController? pinoNose;

    public override void CancelPreview() => Discard(ref pinoNose);

    protected override IEnumerable Perform()
    {
        if (ChooseLine() is not { } line)
            yield break;

        pinoNose = CreateOnStage(data.pinoEffect);
        pinoNose.FadeOutAfterFirstObject();
        pinoNose.SetEndPoint(0, stage.Node.ToWorld(line.pos));
        pinoNose.SetInvertX(0, line.invert);
        pinoNose.AttackEffect(0, line.branch);
        yield return data.waitTime;

        Sounds?.スキル_ピノキオ.PlayOneShot();
        yield return Sweep(line.blocks, data.noseTime);
        yield return pinoNose.UntilOver();
    }

    public override void Cleanup() => Discard(ref pinoNose);

    PinoLine? ChooseLine()
    {
        var lines =
            from row in Enumerable.Range(0, Block.fieldH)
            from origin in new Block.IVector2[] { new(0, row), new(RightEdge, row) }
            from dir in Slopes(origin)
            select new PinoLine(origin, dir, dir is Block.Dir6.LowerLeft or Block.Dir6.LowerRight, stage);
        var left = lines.Where(line => line.blocks.Count > 0).ToList();
        return DrawOneByOne(left).FirstOrDefault(line => left.Count == 0 || !line.blocks.Exists(b => b.IsAttachUnit));
    }

    /// <summary>A line that the nose could take. With <paramref name="branch"/> it runs downward.</summary>
    sealed record PinoLine(Block.IVector2 origin, Block.Dir6 dir, bool branch, StageManager stage)
    {
        public readonly List<BlockCtrl> blocks =
        [
            .. Crossing(origin, dir)
                .Select(cell => stage.SearchBlock(cell.x, cell.y, isIncludeVoid: true))
                .OfType<BlockCtrl>(),
        ];

        public Vector2 pos => Outside(origin);

        /// <summary>The nose is drawn for the right edge, and mirrored for the left.</summary>
        public bool invert => origin.x != RightEdge;
    }
}
