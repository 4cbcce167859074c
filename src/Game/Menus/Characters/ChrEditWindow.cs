/*
 * Edits the deck directly in the player's record and keeps a snapshot to undo it. OnOpened takes
 * the snapshot, taps go through EquipUnit and refresh the view, and KeepDeck saves and cancels the
 * undo. OnClosed restores the snapshot unless KeepDeck has run.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Moves owned characters in and out of the deck. Closed without deciding, it brings the old deck back.</summary>
public sealed class ChrEditWindow : UnitListWindow<BtnChrList>
{
    public Node ModalWindow = null!;
    public UnitDataInject[] deckUnits = [];
    public Button[] deckButtons = [];
    public Button decide = null!;

    SerializableGuid[] preDeckGuids = [];
    /// <summary>
    /// True from opening until KeepDeck runs; OnClosed reads it to choose between restoring and
    /// keeping.
    /// </summary>
    bool doDeckRevert;

    protected override bool IsShowing => ModalWindow.ActiveSelf;

    static int DeckSize => MasterManager.Instance.generalSettings.UnitFixNum;

    public override void DeckDataRefresh()
    {
        FillList(
            Having(AllUnits, unit => unit.IsOwned),
            (row, unit) => row.SetUnitData(unit.Id, unit.State, editMode: false),
            unit => EquipUnit(unit.Id, unit.State != Inventory.UnitState.A_Equip)
        );
        var deck = ShowDeck(deckUnits);
        foreach (var (i, slot) in deckButtons.Index())
        {
            // Old handlers go even from slots that are now empty, or a tap there would remove a
            // character by its former position.
            slot.Clicked.RemoveAll();
            if (i < deck.Length)
                slot.Clicked.Add(() => EquipUnit(deck[i], false));
        }
        // Only a full deck can be confirmed: if UnitFixNum were 4, a deck of 3 would leave the
        // button off.
        decide.Interactable = deck.Length == DeckSize;
        decide.Clicked.Replace(KeepDeck);
    }

    /// <summary>A full deck takes no further character.</summary>
    public void EquipUnit(int unitId, bool equip)
    {
        // Only adding is limited; removing has to work on a full deck, or nothing could be
        // exchanged.
        if (equip && Player.GetEquipUnitIds().Length >= DeckSize)
            return;
        Player.EquipUnit(unitId, equip);
        this.DeckDataRefreshs();
    }

    protected override void OnOpened()
    {
        (preDeckGuids, doDeckRevert) = (Player.GetEquipUnitGuids(), true);
        DeckDataRefresh();
    }

    protected override void OnClosed()
    {
        // Restoring comes before the refresh, so that the refreshed views read the old deck.
        if (doDeckRevert)
            Player.ForceSetUnitEquip(preDeckGuids);
        this.DeckDataRefreshs();
        ChapterMapUICanvas.Instance?.TrgChildCloseToInspectAchievement = true;
    }

    void KeepDeck()
    {
        doDeckRevert = false;
        PlayerDataManager.Save();
    }
}
