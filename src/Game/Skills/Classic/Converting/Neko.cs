using System.Collections;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Skills;

public sealed class NekoData : SkillData
{
    public ITemplate<SkillEffectController> effect = null!;

    /// <summary>Seconds between conversions; stored only, as all happen at once.</summary>
    public float 変換スピード_秒 = 0.02f;

    /// <summary>Blocks converted by one use.</summary>
    public int 変換数_ターン = 7;

    /// <summary>The sound of the conversion.</summary>
    public AudioClip? 変換音;
}

/// <summary>The cat stamps blocks of its own colour into one other colour, drawn by the level's rates.</summary>
public sealed class Neko : ClassicSkill<NekoData>
{
    SkillEffectController? stamp;
    BlockCtrl[] myBlocks = [];

    protected override IEnumerable Perform()
    {
        stamp = CreateOnStage(data.effect);
        var kind = DrawOtherKind();
        myBlocks = kind is null ? [] : [.. Blocks(b => b.IsBare() && b.color == color).ShuffleTake(data.変換数_ターン)];
        stamp.AimAt(myBlocks);
        stamp.StartScreenEffect(myBlocks.Length > 0);
        if (myBlocks.Length > 0)
            yield return stamp.UntilHit(0);

        foreach (var block in myBlocks)
        {
            block.Change(kind);
            data.変換音.PlayOneShot();
        }
        yield return stamp.UntilOver();
    }

    public override void Cleanup() => Discard(ref stamp);

    /// <summary>None when the level deals no other colour.</summary>
    UnitData? DrawOtherKind()
    {
        var levelRates = LevelDesignManager.Instance.GetLevelColorRateArray(env.numLevelId) ?? [];
        int[] rates = [.. levelRates.Select((rate, index) => index == (int)color ? 0 : rate)];
        if (rates.Sum() <= 0)
            return null;

        var drawn = (Block.Color)RandomUtil.Gacha(rates);
        var kind = DeckManager.Instance!.GetUnit(drawn);
        Log.Info($"NekoSkill: colorArray:{rates.ToArrayDump()},  idx:{(int)drawn}, col:{drawn}, name:{kind?.unitName}");
        return kind;
    }
}
