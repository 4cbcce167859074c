using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Rules;

/// <summary>The characters of one play: one bound to each colour of the level, each in three sizes.</summary>
public partial class DeckManager : Component
{
    /// <summary>A colour's bonus in ten-thousandths: 2500 is a quarter more.</summary>
    public readonly record struct Rate(Block.Color color, int rate10000);

    /// <summary>A cost that pays for any unit.</summary>
    const int AnyCost = 99;

    /// <summary>Drawn once, so that every deck of this scene is filled up with the same characters.</summary>
    UnitMaster[] shuffledUnitMasters = [];
    bool prepared;
    int costDiffMin;
    int leaderCostDiffMax;
    Rate[] pieceScoreUpRate10000Array = [];
    Rate[] gaugeUpRate10000Array = [];

    public static DeckManager? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>An entry stands here once more for each of its units that has burst.</summary>
    public List<UnitData> deck { get; } = [];
    public int lastInitedLevelId { get; private set; }

    static MasterManager master => MasterManager.Instance;

    public void PrepareDeck()
    {
        if (prepared)
            return;
        shuffledUnitMasters =
        [
            .. master.GetUnitMasters(PlayerDataManager.InstanceOrNull is not { isAllMembers: true }),
        ];
        RandomUtil.Shuffle(shuffledUnitMasters);
        prepared = true;
    }

    /// <summary>The equipped characters by id, filled up to six with others.</summary>
    public UnitMaster[] GetDeterminedDeckUnitMasters()
    {
        PrepareDeck();
        var guids = PlayerDataManager.InstanceOrNull?.GetEquipUnitGuids() ?? [];
        var equipped = shuffledUnitMasters.Where(unit => guids.Contains(unit.guid)).OrderBy(unit => unit.unitId);
        var others = shuffledUnitMasters.Where(unit => !guids.Contains(unit.guid) && !unit.excludeRandom);
        return [.. equipped.Concat(others).Take(Block.colorNum)];
    }

    /// <summary>Builds the deck for a level, given its weight for each colour.</summary>
    public void InitDeck(int[] colorArray, int levelId) =>
        InitDeck(colorArray, levelId, GetDeterminedDeckUnitMasters());

    /// <summary>Binds the characters to the level's colours in order. A colour left over gets no entry.</summary>
    public void InitDeck(int[] colorArray, int levelId, UnitMaster[] units)
    {
        // Plain loops: query code over these value types would be compiled in the frame that first builds a deck.
        var colors = 0;
        foreach (var weight in colorArray)
            colors += weight > 0 ? 1 : 0;
        var bindings = new (Block.Color Color, UnitMaster Unit)[Math.Min(colors, units.Length)];
        for (int index = 0, bound = 0; bound < bindings.Length; index++)
            if (colorArray[index] > 0)
                bindings[bound] = ((Block.Color)index, units[bound++]);
        var costStep = GameEnv.Instance.numUnitCostStep;

        deck.Clear();
        foreach (var (color, unit) in bindings)
        {
            foreach (var size in Enum.GetValues<Block.SMLType>())
                deck.Add(
                    new(unit)
                    {
                        sml = size,
                        costDiff = unit.costDiff + (int)size * costStep,
                        color = color,
                    }
                );
        }
        RandomUtil.Shuffle(deck);

        costDiffMin = deck.Min(entry => (int?)entry.costDiff) ?? 0;
        leaderCostDiffMax = deck.Where(entry => entry.color == Block.Color.Red).Max(entry => (int?)entry.costDiff) ?? 0;
        lastInitedLevelId = levelId;
        pieceScoreUpRate10000Array = Rates(bindings, u => u.GetScoreUpRate10000(), u => u.GetScoreUpAllRate10000());
        gaugeUpRate10000Array = Rates(bindings, u => u.GetGaugeUpRate10000(), u => u.GetGaugeUpAllRate10000());
    }

    public int GetScoreUpRate10000(Block.Color color) => RateOf(pieceScoreUpRate10000Array, color);

    public int GetGaugeUpRate10000(Block.Color color) => RateOf(gaugeUpRate10000Array, color);

    public int GetCostDiffMin() => costDiffMin;

    /// <summary>The highest cost difference among the red entries; 0 in a level without red.</summary>
    public int GetLeaderCostDiffMax() => leaderCostDiffMax;

    /// <summary>The entries of a colour that so much mana pays for, cheapest first.</summary>
    public List<UnitData> GetSummonUnits(Block.Color color, int cost, int uniUnitCost) =>
        [
            .. deck.Where(entry => entry.color == color && Math.Max(1, uniUnitCost + entry.costDiff) <= cost)
                .OrderBy(entry => entry.costDiff),
        ];

    /// <summary>Every entry of a colour, cheapest first.</summary>
    public List<UnitData> GetAllSizes(Block.Color color) => GetSummonUnits(color, AnyCost, 0);

    public UnitData[] GetBaseUnits() =>
        [
            .. StableOrder.Sorted(
                deck.Where(entry => entry.costDiff == 0).Distinct(),
                (one, other) => ((int)one.color).CompareTo((int)other.color)
            ),
        ];

    public UnitData? GetUnit(Block.Color? color) => deck.FindLast(entry => entry.color == color);

    public void AddCard(UnitData unit) => deck.Add(unit);

    /// <summary>Takes an entry out of the deck; none when there is no such entry.</summary>
    public UnitData? DrawUnit(int idx)
    {
        if (deck.ElementAtOrDefault(idx) is not { } entry)
            return null;
        deck.RemoveAt(idx);
        return entry;
    }

    public UnitData? PickUnit(int unitId) => DrawUnit(deck.FindIndex(entry => entry.unitId == unitId));

    public UnitData? PickUnit(UnitData unit) => DrawUnit(deck.IndexOf(unit));

    protected override void OnCreate() => Instance = this;

    static int RateOf(Rate[] rates, Block.Color color) => rates.FirstOrDefault(rate => rate.color == color).rate10000;

    /// <summary>
    /// Each owned character raises its own colour and the whole deck, by its level. A colour whose character the
    /// player lacks still shares in what the others give the whole deck.
    /// </summary>
    static Rate[] Rates(
        (Block.Color Color, UnitMaster Unit)[] bindings,
        Func<UnitMaster, int> ownRate,
        Func<UnitMaster, int> deckRate
    )
    {
        var shared = 0;
        foreach (var (_, unit) in bindings)
            shared += deckRate(unit) * (OwnedLevel(unit) ?? 0);
        return Array.ConvertAll(
            bindings,
            binding => new Rate(binding.Color, ownRate(binding.Unit) * (OwnedLevel(binding.Unit) ?? 0) + shared)
        );
    }

    static int? OwnedLevel(UnitMaster unit) =>
        PlayerDataManager.InstanceOrNull?.GetUnitInfo(unit.guid) is { have: true } info ? info.level : null;
}
