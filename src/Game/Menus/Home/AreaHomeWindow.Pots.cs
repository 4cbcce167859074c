/*
 * Works out how full each of the three pots is, sends the numbers to its state machine and wires
 * its button to a claim. HomeRefresh must clear IsPotActiveNow and read the star fields before it
 * calls the three refreshes, which build on both. A claim asks the backend to validate the pot: a
 * granted prize goes to the claim box, whose OK button runs HomeRefresh again, while a refusal or
 * an error closes the box.
 */
using System;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Menus;

public sealed partial class AreaHomeWindow
{
    static BackendManager Backend => BackendManager.Instance;

    void RefreshStarPot()
    {
        // The |= operator keeps a true result from another pot and still evaluates its right side
        // when the flag is already set, so now and max are filled on every call.
        IsPotActiveNow |= Pot.CalcStarPotValue(GetStar + AddStar, out var now, out var max);
        ShowStars(gwStarPotAreaM, now, max);
        btnStarPot.Clicked.Replace(() => Claim("StarPot", (done, failed) => Backend.ValidateStarPot(done, failed)));
    }

    void RefreshFriendPot()
    {
        IsPotActiveNow |= Pot.CalcFriendPotValue(GetStar + AddStar, out var now, out var max, out var complete);
        if (complete)
            gwFriendPotAreaL.SendEvent(FsmEvents.CompleteIsOn);
        ShowStars(gwFriendPotAreaM, now, max);
        btnFriendPot.Clicked.Replace(() =>
            Claim("FriendPot", (done, failed) => Backend.ValidateFriendPot(done, failed))
        );
    }

    void RefreshStampCard(bool levelUp)
    {
        IsPotActiveNow |= Pot.CalcVellaStampValue(levelUp, out var now, out var max, out NewStamp);
        gwVellaStampAreaM.SetIntValue(FsmVars.Input_LevelNowNumber, now);
        gwVellaStampAreaM.SetIntValue(FsmVars.Input_LevelMaxNumber, max);
        gwVellaStampAreaM.SendEvent(FsmEvents.SetParameter);
        btnVellaStampPot.Clicked.Replace(() =>
            Claim("Tidemark", (done, failed) => Backend.ValidateTidemark(done, failed))
        );
    }

    static void ShowStars(FsmGateway pot, int now, int max)
    {
        pot.SetIntValue(FsmVars.Input_StarNowNumber, now);
        pot.SetIntValue(FsmVars.Input_StarMaxNumber, max);
        pot.SendEvent(FsmEvents.SetParameter);
    }

    void Claim(string pot, Action<Action<PotResult>, NetworkErrorCallback> request)
    {
        // When a notice is due no request goes out, so no answer would ever end the box's wait; it
        // has to be closed here.
        if (ServiceNotice.ShowIfDue())
            ItemGetByBoxWindow.Instance?.ForceClose();
        else
            request(result => ShowPrize(pot, result), _ => ItemGetByBoxWindow.Instance?.ForceClose());
    }

    void ShowPrize(string pot, PotResult prize)
    {
        Log.Info(
            $"{pot}: Granted:{prize.Granted},GetCoin:{prize.GetCoin},GetItemId1:{prize.GetItemId1},GetItemId2:{prize.GetItemId2},Limit1:{prize.Limit1},Limit2:{prize.Limit2},GetCoin1:{prize.GetCoin1},GetCoin2:{prize.GetCoin2},GetCoinTotal:{prize.GetCoinTotal}"
        );
        if (!prize.Granted)
        {
            ItemGetByBoxWindow.Instance?.ForceClose();
            return;
        }
        ItemGetByBoxWindow.Instance?.Setup(
            prize.GetCoin,
            prize.GetItemId1,
            ShownCount(prize.GetItemId1, prize.GetCoin1, prize.Limit1),
            prize.GetItemId2,
            ShownCount(prize.GetItemId2, prize.GetCoin2, prize.Limit2),
            () =>
            {
                Log.Info("to HomeRefresh()");
                HomeRefresh();
            }
        );
        Backend.GetPlayerStatistics();
        Backend.GetUserInventory();
    }

    /// <summary>
    /// Coins show their amount even at the limit. Another item shows 0 at its limit and otherwise
    /// 1, whatever the coin value: coins 50 with isAtLimit false gives 50 for a coin item and 1 for
    /// the rest.
    /// </summary>
    static int ShownCount(string? netItemId, int coins, bool isAtLimit) =>
        BackendMisc.IsCoinItem(netItemId ?? "") ? coins
        : isAtLimit ? 0
        : 1;
}
