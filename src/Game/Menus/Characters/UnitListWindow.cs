using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;
using UnitState = Hexfable.Player.Inventory.UnitState;

namespace Hexfable.Menus;

/// <summary>One character's entry in a list.</summary>
public abstract class UnitRow : Component
{
    public Button button = null!;
}

/// <summary>A window with a row for each of some characters, filled anew when it opens and whenever the deck changes.</summary>
public abstract class UnitListWindow<TRow> : PollingWindow, IDeckDataRefresh
    where TRow : UnitRow
{
    public ITemplate<TRow> selectUnitTemplate = null!;
    public Node unitListTop = null!;

    /// <summary>The rows of the last refresh.</summary>
    public TRow[] unitButtons { get; private set; } = [];

    protected static PlayerDataManager Player => PlayerDataManager.Instance;

    // The lists are built by plain loops: generic query code over this value type is compiled at its first use,
    // which would fall in the frame that opens the window.

    /// <summary>Every released or announced character, in the order of the masters.</summary>
    protected static List<ListedUnit> AllUnits
    {
        get
        {
            List<ListedUnit> units = [];
            foreach (var info in MasterManager.Instance.GetDefaultUnitInfos())
                units.Add(ListedUnit.Of(info.guid));
            return units;
        }
    }

    /// <summary>The same, with the announced characters moved behind the others.</summary>
    protected static List<ListedUnit> ComingSoonLast => InOrderOf(AllUnits, unit => unit.IsComingSoon ? 1 : 0);

    /// <summary>The characters that pass the test, in their order.</summary>
    protected static List<ListedUnit> Having(IEnumerable<ListedUnit> units, Func<ListedUnit, bool> test)
    {
        List<ListedUnit> kept = [];
        foreach (var unit in units)
            if (test(unit))
                kept.Add(unit);
        return kept;
    }

    /// <summary>Sorted by the key; those with equal keys keep their order.</summary>
    protected static List<ListedUnit> InOrderOf(List<ListedUnit> units, Func<ListedUnit, int> key) =>
        StableOrder.Sorted(units, (one, other) => key(one).CompareTo(key(other)));

    public abstract void DeckDataRefresh();

    protected override void OnOpened() => DeckDataRefresh();

    /// <summary>Shows the deck in its slots; those beyond it are left empty.</summary>
    protected static int[] ShowDeck(UnitDataInject[] slots)
    {
        var deck = Player.GetEquipUnitIds();
        foreach (var (i, slot) in slots.Index())
            slot.SetUnitId(deck.ElementAtOrDefault(i));
        return deck;
    }

    /// <param name="units">In the order of the rows.</param>
    /// <param name="bind">Fills a row, which can be clicked unless its character is only announced.</param>
    /// <param name="click">What a click on a row does.</param>
    /// <param name="firstIndex">The number of fixed children that come before the rows.</param>
    protected void FillList(
        IReadOnlyList<ListedUnit> units,
        Action<TRow, ListedUnit> bind,
        Action<ListedUnit>? click,
        int firstIndex = 0
    )
    {
        unitButtons = Rows.Prepare(unitListTop, selectUnitTemplate, units.Count);
        Rows.Place(unitButtons, firstIndex);
        for (var i = 0; i < unitButtons.Length; i++)
        {
            var (row, unit) = (unitButtons[i], units[i]);
            row.button.Clicked.Replace(() => click?.Invoke(unit));
            row.button.Interactable = !unit.IsComingSoon;
            bind(row, unit);
        }
    }
}

/// <summary>A character, and how the player stands to it.</summary>
public readonly record struct ListedUnit(UnitMaster Master, UnitState State)
{
    public int Id => Master.unitId;
    public bool IsOwned => State is UnitState.A_Equip or UnitState.B_Have;
    public bool IsComingSoon => State is UnitState.E_ComingSoon;

    public static ListedUnit Of(Tamber.SerializableGuid guid) =>
        new(
            MasterManager.Instance.GetUnitMaster(guid)!,
            PlayerDataManager.Instance.GetUnitInfo(guid)?.state ?? UnitState.Error
        );
}
