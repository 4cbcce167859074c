using System;

namespace Hexfable.Skills;

/// <summary>The vocabulary of a unit's skill slots.</summary>
public static class SkillH
{
    public const string SkillScoreUpDetail = "mas.SkillScoreUpDetail";
    public const string SkillScoreUpAllDetail = "mas.SkillScoreUpAllDetail";
    public const string SkillGaugeUpDetail = "mas.SkillGaugeUpDetail";
    public const string SkillGaugeUpAllDetail = "mas.SkillGaugeUpAllDetail";
    public const string SkillExCoinUpDetail = "mas.SkillExCoinUpDetail";
    public const string SkillExHeartPlusDetail = "mas.SkillExHeartPlusDetail";
    public const string PassiveSkillExplain_Next = "ui.PassiveSkillExplain_Next";
    public const string PassiveSkillExplain_NextRank = "ui.PassiveSkillExplain_NextRank";

    [Flags]
    public enum UnitRarity
    {
        Basic = 1,
        Common = 2,
        Rare = 4,
        Epic = 8,
        Legendary = 16,
        All = -1,
    }

    /// <summary>What merely owning a unit does for the player.</summary>
    public enum UnitEffectWhenOwned
    {
        None,

        /// <summary>Coins won are always doubled.</summary>
        取得コイン常時二倍,

        /// <summary>More hearts.</summary>
        スタミナハート増加,
    }

    /// <summary>The kind of a skill slot.</summary>
    public enum Type
    {
        None,
        Main,
        ScoreUP,
        ScoreUpAll,
        GaugeUp,
        GaugeUpAll,
        EX_HeartPlus,
        EX_CoinUp,
    }

    /// <summary>A unit's skill slots.</summary>
    public enum SkillIndex
    {
        A,
        B,
        C,
        EX,
    }

    /// <summary>A passive skill that a character's skill hands to a unit.</summary>
    public class PassivSkillData
    {
        public string className = "";
        public SkillData? skillData;
    }
}
