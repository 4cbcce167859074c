/*
 * Removes the unit from its block, dyes nine cells in random order and then adds a score. Perform
 * works out the score from the unit's size and rank before the main effect starts, since the
 * effect is given the same number. Two pauses read from that effect pace the dyeing and the delay
 * before the score.
 */
using System.Collections;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Tamber;
using static Hexfable.Board.Block.Dir6;

namespace Hexfable.Skills;

/// <summary>The vampire dissolves into bats that dye nine cells in his colour, and leaves a score by his size.</summary>
public sealed class Doracula2 : RankedSkill<Doracula2Data>
{
    protected override IEnumerable Perform()
    {
        // The origin, its six neighbours, and the two cells that lie two columns to the right and
        // left.
        Block.IVector2[] cells =
        [
            origin,
            .. origin.Ring(),
            origin.Step(UpperRight, LowerRight),
            origin.Step(LowerLeft, UpperLeft),
        ];
        targetUnit!.baseBlock?.VanishAttachUnit(true);
        var score = ScoreFor(targetUnit.sml);
        var main = CreateEffect(data.effect);
        main.SetScore(score);
        main.StartEffect();
        var (perCell, beforeScore) = (main.GetValue("timeWaitPerPiece"), main.GetValue("timeWaitAddScore"));

        yield return UntilHit();
        foreach (var cell in cells.ShuffleTake())
        {
            Recolor(stage.SearchBlock(cell));
            // The pause follows each cell, even one where no colour changes, so the dyeing takes
            // nine pauses.
            yield return perCell;
        }
        yield return beforeScore;
        sm.AddScore(score, OriginPosition, isEffect: false);
        yield return UntilEffectEnds();
    }

    int ScoreFor(Block.SMLType size)
    {
        var score = size switch
        {
            Block.SMLType.S => data.S_Score,
            Block.SMLType.M => data.M_Score,
            _ => data.L_Score,
        };
        // The cast drops any fraction. With the default data, M at rank 2 gives 1.5 * 1000 = 1500,
        // and L at rank 3 gives 2 * 1500 = 3000.
        return rank switch
        {
            2 => (int)(data.Level2_Rate * score),
            3 => (int)(data.Level3_Rate * score),
            _ => score,
        };
    }
}

public sealed class Doracula2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public int level = 1;
    public int S_Score = 500;
    public int M_Score = 1000;
    public int L_Score = 1500;
    public float Level2_Rate = 1.5f;
    public float Level3_Rate = 2;
}
