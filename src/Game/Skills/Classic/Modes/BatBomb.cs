/*
 * Flies a bat to a chosen block in each move and places a bomb mech where it lands. Prepare has to
 * set targetTransform before Preview, since CreateBat hands it to the template, and Perform needs
 * the bat that Preview made. The bombs wait on the board until MakeEndEffect sets them off.
 */
using System.Collections;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;

namespace Hexfable.Skills;

public sealed class BatBombData : SkillData
{
    public ITemplate<SkillObject> batBomb = null!;
    public Ease bbEase = Ease.OutSine;
    public float bbDuration = 1;
}

/// <summary>A mode skill: in each move a bat leaves a bomb on the board, and all go off when the mode closes.</summary>
public sealed class BatBomb : ThrowingSkill<BatBombData>
{
    const string BombType = "BatBomb";

    SkillObject? batBomb;

    public override void Prepare() => targetTransform = stage.Node;

    public override void Preview()
    {
        Discard(ref batBomb);
        batBomb = CreateBat(data.batBomb);
    }

    protected override IEnumerable Perform()
    {
        if ((targetBlock = ChooseBombSite()) is { } site)
            yield return Flight(batBomb!, site, data.bbDuration, data.bbEase, () => PlaceMech(BombType, site));
        // Runs even when no site was found, so a full board can't keep the mode open.
        yield return CloseModeIfDue();
    }

    public override IEnumerator MakeEndEffect()
    {
        SetOffWaitingBombs(ShapeType.Remainder, () => 0);
        yield break;
    }

    public override void Cleanup() => Discard(ref batBomb);
}
