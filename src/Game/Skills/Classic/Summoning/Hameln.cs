using System.Collections;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

public sealed class HamelnData : SkillData
{
    public ITemplate<SkillEffectController> effect = null!;

    /// <summary>Mice called by one use.</summary>
    public int 変換数_ターン = 2;

    /// <summary>The mice are obstacles instead of units.</summary>
    public bool メカユニット;
}

/// <summary>The Pied Piper calls mice onto the board, to isolated blocks where he can.</summary>
public sealed class Hameln : ClassicSkill<HamelnData>
{
    const string MouseType = "HamelnMouse";
    const int MouseVersion = 1;

    SkillEffectController? mouse;

    public override IEnumerator MakeEffect()
    {
        mouse = CreateOnStage(data.effect);
        var targets = data.変換数_ターン > 0 ? DrawIsolatedFirst(data.変換数_ターン) : [];
        mouse.AimAt(targets);
        foreach (var (id, target) in targets.Index())
        {
            while (!mouse.IsPast(mouse.CheckSE(id)))
                yield return null;
            while (!mouse.IsPast(mouse.CheckBom(id)))
                yield return null;
            if (stage.SearchBlock(target.addr) is { } block)
                PlaceMouse(block);
        }
        while (!mouse.IsOver)
            yield return null;
    }

    public override void Cleanup() => Discard(ref mouse);

    void PlaceMouse(BlockCtrl block)
    {
        if (data.メカユニット)
            PlaceMech(MouseType, block);
        else
            stage.PlaceChargedUnit(block, unitData!, MouseVersion, Block.SMLType.S);
    }
}
