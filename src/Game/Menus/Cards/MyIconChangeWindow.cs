using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Tamber;
using UnitState = Hexfable.Player.Inventory.UnitState;

namespace Hexfable.Menus;

/// <summary>Picks one of the player's characters as the portrait of the card. Its base and frame stay.</summary>
public sealed class MyIconChangeWindow : UnitListWindow<BtnChrList>
{
    public Node ModalWindow = null!;
    public Button decide = null!;

    /// <summary>The number of fixed children that come before the rows.</summary>
    public int indexBase;

    /// <summary>The id of the chosen icon, which is the name of its character's picture.</summary>
    string newAvatar = "";

    protected override bool IsShowing => ModalWindow.ActiveSelf;

    static Avatar CurrentCard => new(Player.GetPlayerNetworkData().AvatarUrl);

    public override void DeckDataRefresh()
    {
        List<ListedUnit> units = [];
        foreach (var record in Player.GetUnitInfos())
            if (record is { forDebug: false, state: not (UnitState.C_NotHave or UnitState.E_ComingSoon) })
                units.Add(ListedUnit.Of(record.guid));
        FillList(units, Bind, unit => EquipUnit(unit.Master.picture), indexBase);
        decide.Interactable = true;
        decide.Clicked.Replace(Upload);
    }

    public void EquipUnit(string picture)
    {
        Debug.Instance.Log("EquipUnit({0})", picture);
        newAvatar = picture;
        this.DeckDataRefreshs();
    }

    protected override void OnOpened()
    {
        newAvatar = CurrentCard.cardIcon?.id ?? "";
        DeckDataRefresh();
    }

    void Bind(BtnChrList row, ListedUnit unit)
    {
        var isChosen = unit.Master.picture == newAvatar;
        row.SetUnitData(unit.Id, UnitState.B_Have, editMode: false);
        row.unit.Equip(isChosen);
        row.button.Interactable = !isChosen;
        Debug.Instance.Log("{0}:{1}=={2}", row.Node.SiblingIndex - indexBase, newAvatar, unit.Master.picture);
    }

    void Upload()
    {
        PlayerDataManager.Save();
        var card = CurrentCard;
        card.Set(newAvatar);
        BackendManager.Instance.UpdateAvatarUrl(card);
    }
}
