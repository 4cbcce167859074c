/*
 * Turns a character's skill type and rate into an event and a text for the slot's machines, and
 * into the wording of the explanation window. Setup has to come first, because it stores the unit,
 * type and rate that Rewrite and SetupExplain rely on. Setup and Rewrite both go through
 * GetParamByType, which also leaves the level's figures in fields, where a later press picks them
 * up.
 */
using System;
using System.Globalization;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using Hexfable.Skills;

namespace Hexfable.Menus;

/// <summary>One of a character's four skill slots: its kind and its value. A press fills the explanation.</summary>
public sealed class PassiveSkillWindow : Component, IPointerDownHandler
{
    const int LongestRate = 4;

    public FsmGateway gwManager = null!;
    public FsmGateway gwState = null!;
    public FsmGateway gwLevel = null!;

    UnitMaster? unitMaster;
    SkillH.Type type;

    // Rates are hundredths of a percent. The first is the gain for each level.
    int rate10000;
    int nowRate10000;
    int nextRate10000;
    int level;
    int toNextSkillRank;

    /// <summary>A rate as a percentage of at most four characters, without the sign.</summary>
    public static string ReadableRate(int rate10000)
    {
        // The invariant culture keeps the decimal point a dot in every language. 1250 becomes
        // "12.5".
        var percent = (rate10000 / 100f).ToString("0.##", CultureInfo.InvariantCulture);
        // Digits beyond the fourth character are cut off, not rounded: 1239 becomes "12.39" and
        // then "12.3".
        return percent[..Math.Min(percent.Length, LongestRate)];
    }

    public void Setup(UnitMaster unit, SkillH.SkillIndex slot)
    {
        (unitMaster, type, rate10000) = (unit, unit.GetSkillType(slot), unit.GetRate10000(slot));
        // Without a record of this character, the figures come from the defaults of a new
        // UnitInfo.
        GetParamByType(PlayerDataManager.Instance.GetUnitInfo(unit.guid) ?? new UnitInfo(), out var kind, out var text);
        // A type that GetParamByType does not list has no event, so gwState is left as it was.
        if (kind is { } kindEvent)
            gwState.SendEvent(kindEvent);
        ShowValue(text);
    }

    /// <summary>Shows the slot for another record of the same character, and celebrates a changed value.</summary>
    public void Rewrite(UnitInfo record)
    {
        GetParamByType(record, out _, out var text);
        // Has to be read before ShowValue overwrites it, as the machine's variable is the only
        // memory of the last text. Rates are compared as displayed, so a gain lost in the cut
        // digits does not celebrate.
        var before = gwManager.GetStringValueDirect(FsmVars.Input_Text);
        ShowValue(text);
        if (text != before)
            gwLevel.SendEvent(FsmEvents.LevelUP);
    }

    /// <summary>
    /// Besides its two results, this overwrites the level, rate and rank fields that SetupExplain
    /// reads, so calling it changes the next explanation.
    /// </summary>
    public void GetParamByType(UnitInfo record, out FsmEvents? kind, out string text)
    {
        (level, toNextSkillRank) = (record.level, record.toNextSkillRank);
        // With a rate of 150 for each level, level 5 gives 750, shown as "7.5%", and 900 for the
        // next level. At the highest level both are the same.
        nowRate10000 = level * rate10000;
        nextRate10000 = record.isLevelMax ? nowRate10000 : nowRate10000 + rate10000;
        var rate = $"{ReadableRate(nowRate10000)}%";
        (kind, text) = type switch
        {
            SkillH.Type.Main => (
                FsmEvents.MainSkill,
                PlayerDataManager.Instance.GetLocaleTextString("chara.SkillRank", record.skillRank)
            ),
            SkillH.Type.ScoreUP => (FsmEvents.Score, rate),
            SkillH.Type.ScoreUpAll => (FsmEvents.ScoreAll, rate),
            SkillH.Type.GaugeUp => (FsmEvents.SkillGauge, rate),
            SkillH.Type.GaugeUpAll => (FsmEvents.SkillGaugeAll, rate),
            SkillH.Type.EX_HeartPlus => (FsmEvents.HeartEx, "+1"),
            SkillH.Type.EX_CoinUp => (FsmEvents.CoinEx, "25%"),
            _ => ((FsmEvents?)null, ""),
        };
    }

    public void SetupExplain()
    {
        if (PassiveSkillExplainWindow.Instance is not { } explain)
            return;
        var (now, next) = (ReadableRate(nowRate10000), ReadableRate(nextRate10000));
        if (type == SkillH.Type.Main)
            explain.SetMainTextIdFormat(unitMaster?.skillData?.levelupDetailL ?? new LocaleTextID());
        else
            explain.SetMainTextIdFormat(DetailOf(type), now);

        // Types with a growing rate show it now and at the next level. The main skill shows
        // toNextSkillRank while that is above zero. The fixed extras, and a main skill at zero,
        // hide the line.
        if (type is not (SkillH.Type.Main or SkillH.Type.EX_HeartPlus or SkillH.Type.EX_CoinUp))
            explain.SetNextTextIdFormat(SkillH.PassiveSkillExplain_Next, now, next);
        else if (type == SkillH.Type.Main && toNextSkillRank > 0)
            explain.SetNextTextIdFormat(SkillH.PassiveSkillExplain_NextRank, toNextSkillRank);
        else
            explain.SetNextTextIdFormat("");
    }

    public void OnPointerDown(PointerEvent pointer) => SetupExplain();

    static string DetailOf(SkillH.Type type) =>
        type switch
        {
            SkillH.Type.ScoreUP => SkillH.SkillScoreUpDetail,
            SkillH.Type.ScoreUpAll => SkillH.SkillScoreUpAllDetail,
            SkillH.Type.GaugeUp => SkillH.SkillGaugeUpDetail,
            SkillH.Type.GaugeUpAll => SkillH.SkillGaugeUpAllDetail,
            SkillH.Type.EX_HeartPlus => SkillH.SkillExHeartPlusDetail,
            SkillH.Type.EX_CoinUp => SkillH.SkillExCoinUpDetail,
            _ => "",
        };

    void ShowValue(string text)
    {
        gwManager.SetStringValue(FsmVars.Input_Text, text);
        gwManager.SendEvent(FsmEvents.SetParameter);
    }
}
