/*
 * Preview draws an edge cell and a slope and lays the staff there; Perform then strikes along that
 * same line. The choice passes between them in targetAddr and dir, so Preview has to run first.
 */
using System.Collections;
using Hexfable.Board;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Skills;

public sealed class GokuNyoibouData : SkillData
{
    public ITemplate<EffectWithArg> gokuEffect = null!;

    /// <summary>Seconds that the sweep takes.</summary>
    public float duration = 1;
}

/// <summary>The Monkey King's staff reaches across the board along a random diagonal, which the preview chooses.</summary>
public sealed class GokuNyoibou : LineSkill<GokuNyoibouData>
{
    EffectWithArg? gokuNyoibou;
    Block.IVector2 targetAddr;
    Block.Dir6 dir = Block.Dir6.UpperRight;

    public override void Preview()
    {
        // A repeated preview would otherwise lose its hold on the earlier staff and leave it on
        // the stage.
        Discard(ref gokuNyoibou);
        gokuNyoibou = CreateOnStage(data.gokuEffect);
        var fromRight = Dice.Range(0, 2) != 0;
        targetAddr = new(fromRight ? RightEdge : 0, Dice.Range(0, Block.fieldH));
        var slopes = Slopes(targetAddr);
        // A start at y = 4 gives 4 / 3 = 1, so both slopes and a draw; y = 7 gives 2, so only the
        // downward one.
        dir = slopes[slopes.Length > 1 ? Dice.Range(0, 2) : 0];

        var staff = gokuNyoibou.Node;
        var heading = Block.m2r(targetAddr.Step(dir)) - Block.m2r(targetAddr);
        staff.LocalPosition = Outside(targetAddr);
        // From the right the heading points left. Its negation points right, and the flip turns
        // the sprite back, so the staff is not upside down.
        staff.LocalRotation = (fromRight ? -heading : heading).Degrees();
        staff.Require<SpriteRenderer>().FlipX = fromRight;
    }

    public override void CancelPreview() => Discard(ref gokuNyoibou);

    protected override IEnumerable Perform() => Sweep([.. BlocksOn(Crossing(targetAddr, dir))], data.duration);

    public override void Cleanup() => Discard(ref gokuNyoibou);
}
