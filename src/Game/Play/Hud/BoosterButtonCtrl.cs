using System;
using Hexfable.Data;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using QuendraStates;

namespace Hexfable.Play;

/// <summary>One item button, of the HUD or of the stage preview. Whether it is switched on is its machine's to know.</summary>
public sealed class BoosterButtonCtrl : Component
{
    public enum BtnType
    {
        /// <summary>An item that is used on the board.</summary>
        Booster,

        /// <summary>An item that is taken into a play.</summary>
        Baggage,
    }

    public enum Variables
    {
        MagicItemState,
        Input_ItemNumber,
        MagicItemBtnState,
        Switch_ButtonIsOn,
    }

    public FsmGateway? fsmGateway;
    public StateMachine? btnStateFsm;
    public Button btn_enable = null!;
    public ButtonEx? btn_buy;
    public BtnType btnType;

    public bool? unlock { get; private set; }

    /// <summary>The switch of a button that has no machine.</summary>
    bool debugUseOn;

    public ItemMaster? item { get; private set; }
    public int num { get; private set; }
    public bool useBooster => num > 0;
    public bool forDebug => btnStateFsm is null;

    MagicItemState.State Face =>
        unlock != true ? MagicItemState.State.Lock
        : useBooster ? MagicItemState.State.Enable
        : MagicItemState.State.Buy;

    /// <summary>An item can be used on a level that permits it, and on any once the player has unlocked it.</summary>
    public static bool IsUnlocked(ItemMaster item, ItemInfo? record) =>
        (LevelDesignManager.Instance.GetLevelPermit(GameEnv.Instance.numLevelId) & item.permit) != 0
        || record is { unlock: true };

    /// <summary>Binds an item. One that the level hands out gets no buy action.</summary>
    public void Restart(ItemMaster item, int num, bool unlock, bool isItemNorma, Action onClickUse, Action onClickBuy)
    {
        (this.item, this.unlock) = (item, unlock);
        SetNumber(num);
        btn_enable.Clicked.Replace(onClickUse);
        if (forDebug)
            btn_enable.Clicked.Add(() => debugUseOn = true);
        if (!isItemNorma)
            btn_buy?.Clicked.Replace(onClickBuy);
    }

    public void SetNumber(int num)
    {
        this.num = num;
        if (forDebug)
            debugUseOn = false;
        if (fsmGateway is null)
            return;

        fsmGateway.SetIntValue(FsmVars.Input_ItemNumber, num);
        if (btnType == BtnType.Baggage)
        {
            fsmGateway.SendEvent(EventOf(Face));
            return;
        }

        fsmGateway.SetEnumValue(FsmVars.MagicItemState, Face);
        fsmGateway.SendEvent(FsmEvents.kick);
    }

    /// <summary>The event that gives a baggage button a face.</summary>
    public static string EventOf(MagicItemState.State face) => face.ToString().ToUpperInvariant();

    public bool IsUseOn() =>
        btnStateFsm switch
        {
            null => debugUseOn,
            { Node.IsActive: false } => false,
            _ when btnType == BtnType.Baggage => btnStateFsm.Get<bool>(nameof(Variables.Switch_ButtonIsOn)),
            _ => btnStateFsm.Get<MagicItemBtnState.State>(nameof(Variables.MagicItemBtnState))
                == MagicItemBtnState.State.Toggle,
        };

    public void ForceCancel()
    {
        if (IsUseOn())
            btn_enable.Clicked.Invoke();
    }

    public void RevertToggle()
    {
        if (fsmGateway is not null)
            ForceCancel();
    }
}
