// The value sets of the machines' enumeration variables.
namespace QuendraStates;

/// <summary>
/// Each set sits in a class of its own, so that all can be called State and still be distinct
/// types. The first member is 0 and thus the default, here Have.
/// </summary>
public static class BtnChrState
{
    public enum State
    {
        Have,
        Equip,
        BuyOut,
        BuyOnly,
        CommingSoon,
    }
}

/// <summary>
/// Its members share names and numbers with the first two of CommonStateONOFFLOCK, but as boxed
/// Enum values they are not equal, since the types differ.
/// </summary>
public static class CommonStateONOFF
{
    public enum State
    {
        Active,
        Deactive,
    }
}

public static class CommonStateONOFFLOCK
{
    public enum State
    {
        Active,
        Deactive,
        Lock,
        Complete,
    }
}

/// <summary>
/// Numbers do not carry over between sets: Lock is 0 here, 1 in SkillGaugeState and 2 in
/// CommonStateONOFFLOCK.
/// </summary>
public static class EnumTemplate
{
    public enum State
    {
        Lock,
        Enable,
        Disable,
    }
}

/// <summary>
/// The numbers do not rise with progress: the member for not owned is 2, between level up at 1 and
/// highest level at 3, so compare members and not ranges.
/// </summary>
public static class ExpCardState
{
    public enum State
    {
        /// <summary>Owned.</summary>
        持ってる,

        /// <summary>Level up.</summary>
        レベルアップ,

        /// <summary>Not owned.</summary>
        持ってない,

        /// <summary>At the highest level.</summary>
        レベルマックス,
    }
}

public static class GoodWardsText
{
    public enum State
    {
        Good,
        Nice,
        Great,
        Excellent,
        Fabulous,
    }
}

public static class HUDCanvasMoves
{
    public enum State
    {
        Infinite,
        Standard,
    }
}

/// <summary>
/// TextOf builds the identifier from the member's number, so the order is tied to the text table:
/// the second hard step is 2 and gives "map.Difficulty_2". Inserting or moving a member would
/// change which text shows.
/// </summary>
public static class LeagueHard
{
    public enum State
    {
        /// <summary>Not hard.</summary>
        ハードなし,

        /// <summary>Hard, first step.</summary>
        ハード１段階,

        /// <summary>Hard, second step.</summary>
        ハード２段階,
    }

    /// <summary>The identifier of the text that names a difficulty.</summary>
    public static string TextOf(State difficulty) => $"map.Difficulty_{(int)difficulty}";
}

public static class MagicItemBtnState
{
    public enum State
    {
        Standard,
        Toggle,
        Disable,
    }
}

/// <summary>
/// Enable is 0, so an unassigned value reads as enabled and not as locked.
/// </summary>
public static class MagicItemState
{
    public enum State
    {
        Enable,
        Lock,
        Buy,
    }
}

/// <summary>
/// None comes first, so an unassigned value means no skill.
/// </summary>
public static class PassiveSkillType
{
    public enum State
    {
        None,
        MainSkill,
        Score,
        ScoreAll,
        SkillGauge,
        SkillGaugeAll,
        CoinEx,
        HeartEx,
    }
}

public static class ResultButtonState
{
    public enum State
    {
        Map,
        Restart,
        Next,
    }
}

/// <summary>
/// Enable and Lock have their numbers the other way round from EnumTemplate, so a cast between the
/// two would swap them.
/// </summary>
public static class SkillGaugeState
{
    public enum State
    {
        Enable,
        Lock,
        Disable,
    }
}

public static class TitleStartState
{
    public enum State
    {
        /// <summary>Ready to start.</summary>
        スタート,

        /// <summary>First launch.</summary>
        初回起動,

        /// <summary>An update is needed.</summary>
        アップデート,

        /// <summary>Maintenance.</summary>
        メンテナンス,

        /// <summary>Temporary maintenance.</summary>
        臨時メンテナンス,
    }
}

public static class TopMenuState
{
    public enum State
    {
        /// <summary>Friends.</summary>
        フレンド,

        /// <summary>Characters.</summary>
        キャラ,

        /// <summary>Home.</summary>
        ホーム,

        /// <summary>Shop; reserved.</summary>
        ショップ,

        /// <summary>Options.</summary>
        オプション,
    }
}
