/*
 * Shows every character in a grid, with the selected one beside it and the actions that its state
 * permits. DeckDataRefresh fills the grid; a tap on a cell runs SetupSetUnit, which rebinds the
 * deck slots, the purchase and the unlock hint to that character. Swap and Buy change the player's
 * record and then ask for a refresh. Their handlers capture the character, so SetupSetUnit has to
 * run for each new selection.
 */
using System.Globalization;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using UnitState = Hexfable.Player.Inventory.UnitState;

namespace Hexfable.Menus;

/// <summary>The collection of all characters. The selected one can be bought with the player's own coins, or swapped into the deck.</summary>
public sealed class CharacterSelectWindow : UnitListWindow<SelectUnitButton>
{
    public Node ModalWindow = null!;
    public UnitDataInject unitInfo = null!;
    public Number? unitNum;
    public Number? unitMax;

    /// <summary>The selected character.</summary>
    public UnitDataInject setUnit = null!;
    public ButtonDependencies setUnitDecide = null!;
    public ButtonDependencies coinBuyOpen = null!;
    public ButtonDependencies coinBuyYes = null!;
    public Text coinPrice = null!;
    public Node unlockExplain = null!;
    public Text txtUnlockExplain = null!;
    public LocaleTextInject txtUnlockExplainLTI = null!;

    /// <summary>One for each slot of the deck.</summary>
    public SelectUnitButton[] unitSetButtons = [];

    protected override bool IsShowing => ModalWindow.ActiveSelf;

    public override void DeckDataRefresh()
    {
        // Cells are ordered by the numeric value of UnitState, so changing the enum's values would
        // reorder the grid.
        FillList(
            InOrderOf(AllUnits, unit => (int)unit.State),
            (cell, unit) => cell.SetUnitData(unit.Id, unit.State),
            unit => SetupSetUnit(unit.Master, unit.State)
        );
        var records = Player.GetUnitInfos();
        // The two counts use different tests: owned characters by the record's have flag, and the
        // total by leaving out those that are coming soon.
        unitNum?.SetValue(records.Count(record => record.have));
        unitMax?.SetValue(records.Count(record => record.state != UnitState.E_ComingSoon));
    }

    public void SetupUnitInfo(int unitId) => unitInfo.SetUnitId(unitId);

    public void SetupSetUnit(UnitMaster? unit, UnitState state)
    {
        if (unit is null)
            return;
        setUnit.SetUnitId(unit.unitId);
        // Zip pairs slots with equipped ids by position and stops at the shorter side. Each
        // handler keeps the id that its slot showed at this moment and swaps that one out.
        foreach (var (slot, slotUnitId) in unitSetButtons.Zip(Player.GetEquipUnitIds()))
        {
            slot.SetUnitData(slotUnitId, UnitState.A_Equip);
            slot.button.Clicked.Replace(() => Swap(slotUnitId, unit.unitId));
        }
        Offer(unit, state);
        ExplainLock(unit, state);
        ChangeUnitSetView(state);
    }

    /// <summary>
    /// An equipped character shows neither button, an owned one shows only the deck button, and any
    /// other state shows only the purchase button, which Offer may still have disabled or locked.
    /// </summary>
    public void ChangeUnitSetView(UnitState state)
    {
        setUnitDecide.SetActive(state == UnitState.B_Have);
        coinBuyOpen.SetActive(state is not (UnitState.A_Equip or UnitState.B_Have));
    }

    protected override void OnClosed() => ChapterMapUICanvas.Instance?.TrgChildCloseToInspectAchievement = true;

    void Swap(int outgoingId, int incomingId)
    {
        if (outgoingId == incomingId)
            return;
        // The outgoing character leaves first, so that the deck doesn't hold one too many in
        // between.
        Player.EquipUnit(outgoingId, false);
        Player.EquipUnit(incomingId, true);
        PlayerDataManager.Save();
        this.DeckDataRefreshs();
    }

    void Offer(UnitMaster unit, UnitState state)
    {
        var price = unit.coinPrice.ToString(CultureInfo.InvariantCulture);
        coinPrice.Content = GameEnv.Instance.isBetaMenu ? $"{unit.unitId}\n{unit.unitName}\n{price}" : price;
        // D_Obsolete is handled as locked, not as withdrawn: the button stays visible with its
        // lock on, and ExplainLock tells how to open it. Only C_NotHave with enough coins can be
        // tapped.
        coinBuyOpen.SetLock(state == UnitState.D_Obsolete);
        coinBuyOpen.interactable = state == UnitState.C_NotHave && Player.CheckCoin(unit.coinPrice, standalone: true);
        // Earlier listeners are removed, or confirming would also buy the characters that were
        // selected before.
        coinBuyYes.RemoveAllAndAddOnClickListener(() => Buy(unit));
    }

    /// <summary>
    /// These coins live only in the record, so the character and its price reach the disk in one save: paying saves at
    /// once, and a game that ended between two saves would have paid for nothing.
    /// </summary>
    void Buy(UnitMaster unit)
    {
        AudioManager.Instance.ユニットゲット.PlayOneShot();
        // The price is taken only when GetUnit reports success. It comes second because AddCoin is
        // the step that saves, and by then the record holds the character too.
        if (Player.GetUnit(unit.guid, buyByCoin: true, buyByMirelCoin: false, getByInventory: false, byNetwork: false))
            Player.AddCoin(-unit.coinPrice);
        ChangeUnitSetView(UnitState.B_Have);
        this.DeckDataRefreshs();
    }

    void ExplainLock(UnitMaster unit, UnitState state)
    {
        var achievements = state == UnitState.D_Obsolete ? AchievementController.Instance?.achievements : null;
        unlockExplain.SetActive(achievements is not null);
        if (achievements is null)
            return;
        // The hint is the description of the first achievement whose reward unlocks this very
        // character; if there is none, a fixed text stands in.
        var key = achievements.FirstOrDefault(it =>
            it.reward is { type: Reward.Type.ユニットをアンロック } reward && reward.targetGuid == unit.guid
        );
        var hint = key?.description ?? (LocaleTextText)"Coming Soon";
        txtUnlockExplainLTI.SetText(hint);
        txtUnlockExplain.Content = hint.mainText;
    }
}
