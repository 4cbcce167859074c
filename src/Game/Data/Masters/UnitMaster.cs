using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Storage;
using Hexfable.Player;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Data;

/// <summary>One character.</summary>
public sealed class UnitMaster : DataAsset, IJsonHooks
{
    /// <summary>Slot A is the main skill and has no rate.</summary>
    static readonly SkillH.SkillIndex[] RateSlots = [SkillH.SkillIndex.B, SkillH.SkillIndex.C, SkillH.SkillIndex.EX];

    public int unitId;
    public SerializableGuid guid;

    /// <summary>Announced, but not yet obtainable.</summary>
    public bool comingSoon;
    public bool forDebug;
    public string unitName = "";
    public LocaleTextID unitNameL = new();

    /// <summary>The tale that the character comes from.</summary>
    public string source = "";
    public LocaleTextID sourceL = new();
    public SkillH.UnitRarity rarity = SkillH.UnitRarity.Basic;
    public string? rarityStr;
    public string blockName = "";

    /// <summary>The class of the character's skill.</summary>
    public string className = "";
    public SkillData? skillData;
    public Block.Color color;
    public string? colorStr;
    public int costDiff;
    public Block.SMLType sml;
    public string _picture = "";

    /// <summary>Picture names: the first version awake, then the second version asleep and awake.</summary>
    public string picture2 = "",
        picture3 = "",
        picture4 = "";

    /// <summary>Asleep, one picture for each version.</summary>
    public Picture[] spritesA = [];

    /// <summary>Awake, one picture for each version.</summary>
    public Picture[] spritesB = [];

    /// <summary>The emblem on the blocks of this character's colour.</summary>
    public string blockPicture = "";
    public int coinPrice;

    /// <summary>Ids in the backend's catalogue: the unit, its experience and its two training packs.</summary>
    public string NetitemId = "",
        ExpNetItemId = "",
        Exp30NetItemId = "",
        Exp100NetItemId = "";
    public bool coinOnly;

    /// <summary>Never drawn to fill up a deck.</summary>
    public bool excludeRandom;

    /// <summary>Stored only: the effect in use follows from <see cref="skillEX"/>.</summary>
    public SkillH.UnitEffectWhenOwned effectWhenOwned;
    public SkillH.Type skillA = SkillH.Type.Main;
    public SkillH.Type skillB = SkillH.Type.ScoreUP;
    public int upRateB10000 = 100;
    public SkillH.Type skillC;
    public int upRateC10000 = 100;
    public SkillH.Type skillEX;
    public int upRateEX10000;
    public Unit.GrowthType growthType;

    public string picture => GetSprite(open: false, 0)?.Name ?? _picture;

    /// <summary>The picture of a version; one that has none of its own takes the first.</summary>
    public Picture? GetSprite(bool open, int index)
    {
        var sprites = open ? spritesB : spritesA;
        return sprites.ElementAtOrDefault(index < sprites.Length ? index : 0);
    }

    public LocaleTextText GetUnitName() => M17N.TextOr(unitNameL, unitName);

    public LocaleTextText GetSource() => M17N.TextOr(sourceL, source);

    public SkillH.Type GetSkillType(SkillH.SkillIndex slot) =>
        slot switch
        {
            SkillH.SkillIndex.A => skillA,
            SkillH.SkillIndex.B => skillB,
            SkillH.SkillIndex.C => skillC,
            SkillH.SkillIndex.EX => skillEX,
            _ => SkillH.Type.None,
        };

    public int GetRate10000(SkillH.SkillIndex slot) =>
        slot switch
        {
            SkillH.SkillIndex.B => upRateB10000,
            SkillH.SkillIndex.C => upRateC10000,
            SkillH.SkillIndex.EX => upRateEX10000,
            _ => 0,
        };

    public int GetScoreUpRate10000() => SumOfRates(SkillH.Type.ScoreUP);

    public int GetScoreUpAllRate10000() => SumOfRates(SkillH.Type.ScoreUpAll);

    public int GetGaugeUpRate10000() => SumOfRates(SkillH.Type.GaugeUp);

    public int GetGaugeUpAllRate10000() => SumOfRates(SkillH.Type.GaugeUpAll);

    public SkillH.UnitEffectWhenOwned GetEffectWhenOwned() =>
        skillEX switch
        {
            SkillH.Type.EX_HeartPlus => SkillH.UnitEffectWhenOwned.スタミナハート増加,
            SkillH.Type.EX_CoinUp => SkillH.UnitEffectWhenOwned.取得コイン常時二倍,
            _ => SkillH.UnitEffectWhenOwned.None,
        };

    public void OnBeforeWrite()
    {
        colorStr = color.ToString();
        rarityStr = rarity.ToString();
    }

    public void OnAfterRead()
    {
        EnumName.Read(colorStr, ref color);
        EnumName.Read(rarityStr, ref rarity);
    }

    int SumOfRates(SkillH.Type type) => RateSlots.Where(slot => GetSkillType(slot) == type).Sum(GetRate10000);
}
