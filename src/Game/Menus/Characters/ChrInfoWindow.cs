/*
 * Presents one character and sells it, or experience for it, through the backend. DeckDataRefresh
 * finds the last clicked character and SetupSetUnit fills the view and arms three buttons through
 * Offer. A successful purchase leads to Welcome, which records the new character, or to Train,
 * which starts the LevelUp routine. Both paths end in RefreshFromInventory, whose callback
 * requests a new fill. The routine works on a copy of the record, so what it plays is only a
 * display.
 */
using System;
using System.Collections;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Hexfable.Skills;
using Tamber;
using UnitState = Hexfable.Player.Inventory.UnitState;

namespace Hexfable.Menus;

/// <summary>The character that was clicked last, with its level and skills. Server coins buy it, and train it.</summary>
public sealed class ChrInfoWindow : PollingWindow, IDeckDataRefresh
{
    /// <param name="unitInfo">The record of the character that is trained.</param>
    /// <param name="add">The experience that it gains.</param>
    public readonly record struct LevelUpParam(UnitInfo unitInfo, int add);

    // Each of these tells at a glance which entry the catalogue lacks.
    const int UnlistedUnit = 98065;
    const int UnlistedPack100 = 98165;
    const int UnlistedPack30 = 98265;

    /// <summary>Its node is active while the window is open.</summary>
    public UnitDataInject inject = null!;
    public Button coinBuyYes = null!;
    public Button btnTrain100 = null!;
    public Button btnTrain30 = null!;
    public FsmGateway gwGauge = null!;
    public PassiveSkillWindow? skillA,
        skillB,
        skillC,
        skillEX;

    /// <summary>
    /// Hands the purchase over to the routine: Train writes it before starting LevelUp, which reads
    /// it on its first step.
    /// </summary>
    LevelUpParam levelUpParam;

    public static ChrInfoWindow? Instance => Registered<ChrInfoWindow>.Instance;

    public UnitMaster? unitMaster { get; private set; }

    /// <summary>The gauge is climbing through the levels that a pack has brought.</summary>
    public bool IsLevellingUp { get; private set; }

    protected override bool IsShowing => inject.Node.ActiveSelf;

    static PlayerDataManager Player => PlayerDataManager.Instance;

    FsmGateway gwSwitch => field ??= FsmGateway.GetGateway(this, FsmNames.FSM_Manager_Switch)!;

    /// <summary>In the order of <see cref="SkillH.SkillIndex"/>.</summary>
    PassiveSkillWindow?[] Slots => [skillA, skillB, skillC, skillEX];

    public void DeckDataRefresh()
    {
        // An unknown id, or a character without a record, leaves the window showing what it showed
        // before.
        if (MasterManager.Instance.GetUnitMaster(GameEnv.Instance.lastClickUnitId) is not { } unit)
            return;
        if (Player.GetUnitInfo(unit.guid) is { } record)
            SetupSetUnit(unit, record.state, record);
    }

    public void SetupSetUnit(UnitMaster unit, UnitState state, UnitInfo record)
    {
        inject.SetUnitId(unit.unitId);
        unitMaster = unit;

        var isOnOffer = state == UnitState.C_NotHave;
        // The pattern's "or" binds tighter than "&&", so the level test applies to equipped and
        // owned characters alike. An equipped one at its top level can't be trained.
        var isTrainable = state is UnitState.A_Equip or UnitState.B_Have && !record.isLevelMax;
        var price = ServerPrice.Of(unit.NetitemId, UnlistedUnit);
        var price100 = ServerPrice.Of(unit.Exp100NetItemId, UnlistedPack100);
        var price30 = ServerPrice.Of(unit.Exp30NetItemId, UnlistedPack30);
        gwSwitch.SetBoolValue(FsmVars.Switch_BuyOut, isOnOffer);
        gwSwitch.SetBoolValue(FsmVars.Switch_CommingSoon, false);
        gwSwitch.SetBoolValue(FsmVars.Switch_Train, isTrainable);
        // One input serves two purposes: it carries the larger pack's price for a trainable
        // character and the character's own price otherwise.
        gwSwitch.SetIntValue(FsmVars.Input_ChrBuyPrice, isTrainable ? price100 : price);
        gwSwitch.SetIntValue(FsmVars.Input_ChrBuyPrice2, price30);
        // Sent after the values are set, so that the machine reacts to this character's numbers
        // and not to the last one's.
        gwSwitch.SendEvent(FsmEvents.SetParameter);

        gwGauge.ShowLevel(record);
        // The index counts absent slots too, so a null skillB doesn't shift skillC to another
        // skill.
        foreach (var (index, slot) in Slots.Index())
            slot?.Setup(unit, (SkillH.SkillIndex)index);

        Offer(coinBuyYes, unit.NetitemId, price, isOnOffer, () => Welcome(unit));
        Offer(btnTrain100, unit.Exp100NetItemId, price100, isTrainable, () => Train(record, unit.Exp100NetItemId));
        Offer(btnTrain30, unit.Exp30NetItemId, price30, isTrainable, () => Train(record, unit.Exp30NetItemId));
    }

    /// <summary>Plays the levels that a pack brings one by one, then reads the true record from the backend.</summary>
    public IEnumerator LevelUp()
    {
        var delay = gwGauge.GetFloatValueDirect(FsmVars.Input_TimeScriptDelay);
        var (record, remain) = levelUpParam;
        var trained = MasterManager.Instance.GetUnitMaster(record.guid)!;
        // A separate copy, so that counting up the experience doesn't alter the player's record.
        var shown = new UnitInfo { guid = record.guid, exp = record.exp };
        IsLevellingUp = true;
        // The copy has only a guid and experience so far; this works out its level figures, which
        // the loop condition needs.
        Reflect();
        // Meanwhile the window can be closed, and opened on another character.
        while (unitMaster == trained && shown.levelExpMax - shown.levelExpNow is var missing && missing <= remain)
        {
            // Shows the next level's number with a full gauge, before Reflect moves the figures on
            // to that level.
            gwGauge.ShowLevel(shown.level + 1, shown.levelExpMax, shown.levelExpMax);
            shown.exp += missing;
            remain -= missing;
            Reflect();
            foreach (var slot in Slots)
                slot?.Rewrite(shown);
            yield return delay;
        }
        IsLevellingUp = false;
        RefreshFromInventory();

        void Reflect()
        {
            Unit.ReflectUnitInfoByExp(shown, trained);
            Debug.Instance.Log(
                "LevelUp:lv:{0}, now:{1}, max:{2}, remain:{3}",
                shown.level,
                shown.levelExpNow,
                shown.levelExpMax,
                remain
            );
        }
    }

    protected override void OnCreate() => Registered<ChrInfoWindow>.Instance = this;

    protected override void OnOpened() => DeckDataRefresh();

    protected override void OnClosed() => ChapterMapUICanvas.Instance?.TrgChildCloseToInspectAchievement = true;

    /// <summary>Lets a button buy a catalogue item. After a purchase it stays locked until the window is filled again.</summary>
    static void Offer(Button button, string netitemId, int price, bool isAllowed, Action bought)
    {
        // The price is the one read when the window was filled, and the handler sends that same
        // number to the backend.
        button.Interactable = isAllowed && ServerPrice.CanPay(price);
        button.Clicked.Replace(() =>
        {
            // Locked before the request goes out, so that a second tap can't send another purchase
            // while this one is pending.
            button.Interactable = false;
            // Input stops for the whole window until an answer comes, so both callbacks have to
            // start it again; a path that forgot to would leave the game deaf to taps.
            AspectManager.Instance?.StopEventSystem();
            BackendManager.Instance.PurchaseItem(
                netitemId,
                price,
                BackendMisc.MirelCoinCode,
                _ =>
                {
                    // Input returns first, but the button stays locked, because what it offered
                    // may no longer apply until the window is refilled.
                    AspectManager.Instance?.StartEventSystem();
                    bought();
                },
                _ =>
                {
                    AspectManager.Instance?.StartEventSystem();
                    // Nothing was bought, so no refill follows and the button has to be released
                    // here. The price and the means to pay are looked up anew rather than taken
                    // from the time of filling.
                    button.Interactable = isAllowed && ServerPrice.CanPay(ServerPrice.Of(netitemId));
                }
            );
        });
    }

    void Welcome(UnitMaster unit)
    {
        // The flags mark a purchase with server coins made over the network, in contrast to the
        // one with the player's own coins in CharacterSelectWindow.
        Player.GetUnit(unit.guid, buyByCoin: false, buyByMirelCoin: true, getByInventory: false, byNetwork: true);
        PlayerDataManager.Save();
        RefreshFromInventory();
    }

    void Train(UnitInfo record, string packId)
    {
        // The experience is the unit figure of the pack's catalogue entry. A missing entry counts
        // as 0, which adds nothing to play, and the refresh still follows.
        levelUpParam = new LevelUpParam(record, Player.GetCatalogInfo(packId)?.unit ?? 0);
        StartRoutine(LevelUp());
    }

    /// <summary>
    /// The refresh is passed as a callback rather than called here, so that the windows are
    /// refilled from the fetched inventory and not from the figures before it.
    /// </summary>
    void RefreshFromInventory() => BackendManager.Instance.GetUserInventory(this.DeckDataRefreshs);
}
