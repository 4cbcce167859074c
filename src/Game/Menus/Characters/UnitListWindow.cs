using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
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

    /// <summary>Every released or announced character, in the order of the masters.</summary>
    protected static IEnumerable<ListedUnit> AllUnits =>
        MasterManager.Instance.GetDefaultUnitInfos().Select(info => ListedUnit.Of(info.guid));

    protected static IEnumerable<ListedUnit> ComingSoonLast => AllUnits.OrderBy(unit => unit.IsComingSoon);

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
        IEnumerable<ListedUnit> units,
        Action<TRow, ListedUnit> bind,
        Action<ListedUnit>? click,
        int firstIndex = 0
    )
    {
        ListedUnit[] listed = [.. units];
        unitButtons = Rows.Prepare(unitListTop, selectUnitTemplate, listed.Length);
        Rows.Place(unitButtons, firstIndex);
        foreach (var (row, unit) in unitButtons.Zip(listed))
        {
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
