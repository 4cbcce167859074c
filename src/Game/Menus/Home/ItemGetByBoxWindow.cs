/*
 * Fills the box with a claim's prizes and lets its state machine move on. The backend's answer may
 * come before the machine has reached WaitLoop, so Setup starts a routine that holds NetClear back
 * until then. ForceClose ends a claim that brings no prize.
 */
using System;
using System.Collections;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Shows what a pot held. Its machine opens it and waits in "WaitLoop" while the claim is under way.</summary>
public sealed class ItemGetByBoxWindow : Component
{
    public FsmGateway gateway = null!;
    public Button btnOk = null!;
    public GetItemAreaCtrl getItemAreaCtrlCoin = null!;
    public GetItemAreaCtrl getItemAreaCtrlItem1 = null!;
    public GetItemAreaCtrl getItemAreaCtrlItem2 = null!;

    /// <summary>Set when an episode's bonus is taken.</summary>
    public bool coin;

    Routine? release;

    public static ItemGetByBoxWindow? Instance => Registered<ItemGetByBoxWindow>.Instance;

    public void Setup(int coinNum, string? item1, int num1, string? item2, int num2, Action? onClick)
    {
        getItemAreaCtrlCoin.SetMirelCoin(coinNum);
        getItemAreaCtrlItem1.SetItem(item1, num1);
        getItemAreaCtrlItem2.SetItem(item2, num2);
        btnOk.Clicked.Replace(() => onClick?.Invoke());
        release = StartRoutine(ReleaseOnceWaiting());
    }

    public void ForceClose()
    {
        // A release still pending would outlive the close and send NetClear the next time the
        // machine waits, before that claim has its answer.
        release?.Stop();
        gateway.SendEvent(FsmEvents.Close);
    }

    protected override void OnCreate() => Registered<ItemGetByBoxWindow>.Instance = this;

    IEnumerator ReleaseOnceWaiting()
    {
        yield return () => gateway.IsStableState(FsmStates.WaitLoop);
        gateway.SendEvent(FsmEvents.NetClear);
    }
}
