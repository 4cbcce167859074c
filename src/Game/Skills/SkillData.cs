using Hexfable.Data;

namespace Hexfable.Skills;

/// <summary>The settings of one skill. Each skill class has its own subclass, named after it.</summary>
public class SkillData : DataAsset
{
    public string? skillName;

    /// <summary>Shown when <see cref="descriptionL"/> has no text. The default reads "no description set".</summary>
    public string description = "スキル説明未設定";
    public LocaleTextID? descriptionL;

    /// <summary>Tells what the next skill rank brings.</summary>
    public LocaleTextID? levelupDetailL;

    /// <summary>Per unit: the skill acts through its own unit, which opens its eyes.</summary>
    public bool ユニット別;

    /// <summary>Needs a target unit on the board that can be tapped.</summary>
    public bool 盤面にユニット必須;

    /// <summary>As the mode skill, it does not act again after each settled step.</summary>
    public bool モードスキル不可;

    /// <summary>As the mode skill, it multiplies every score by this; 0 leaves scores alone.</summary>
    public float スコアボーナス倍率;

    /// <summary>As the mode skill, traces cost no move.</summary>
    public bool 手数を消費しない;

    /// <summary>As the mode skill, the refill brings no blocks of its colour.</summary>
    public bool 自カラーのピースを補充しない;

    /// <summary>As the mode skill, joined units cast no shapes.</summary>
    public bool マッチを起こさない;

    /// <summary>Hearts that the heart skill needs.</summary>
    public int 必要ハート数 = 3;

    /// <summary>Moves that it lasts as the mode skill.</summary>
    public int スキルターン数 = 3;

    /// <summary>An item that takes touches only after the dialog's decide button is pressed.</summary>
    public bool hasNeedDecideSkill;

    /// <summary>Aimed by touches on the board, so it begins when the finger goes down.</summary>
    public bool hasTraceSkill;

    /// <summary>Repeatable: available again after its effect.</summary>
    public bool 繰り返し発動できる;

    public LocaleTextText GetDescription() => M17N.TextOr(descriptionL, description);
}
