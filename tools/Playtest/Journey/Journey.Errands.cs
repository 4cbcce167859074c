/*
 * Spends what cleared stages have earned, by clicking through the same windows a player would.
 * After a stage is won, `UpTo` empties the pots first and then invites characters, so the pots'
 * coins can already pay for them; the league only empties pots. Goal items are bought earlier,
 * between the start of a stage and the bot's first move. Steps that should change the record check
 * it afterwards and fail the journey if it has not changed.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Playtest;

// What the player does with what the stages have earned.
public sealed partial class Journey
{
    public int PotsOpened { get; private set; }

    static Button? FullPot =>
        AreaHomeWindow.Instance is { } home
            ? Array.Find([home.btnStarPot, home.btnFriendPot, home.btnVellaStampPot], pot => pot.Node.IsActive)
            : null;

    /// <summary>
    /// Worked out afresh on each read, so every purchase narrows it: 500 coins against prices of
    /// 200, 300 and 400 buy the first two, then it is null.
    /// </summary>
    static UnitMaster? CheapestAffordable =>
        Player
            .GetUnitInfos()
            .Where(unit => unit.state == Inventory.UnitState.C_NotHave)
            .Select(unit => MasterManager.Instance.GetUnitMaster(unit.guid)!)
            .Where(unit => Player.CheckCoin(unit.coinPrice, standalone: true))
            .MinBy(unit => unit.coinPrice);

    void OpenPots()
    {
        // The count rises only after the body's check has passed, so a pot that pays nothing is
        // not counted.
        for (Rest(); FullPot is { } pot; PotsOpened++)
        {
            var coins = Player.GetCoinNum(standalone: false);
            game.Click(pot).Click("home.Receive").Wait(2 * Theme.PopSeconds);
            // The balance is compared only once the backend is idle, as the payment may still be
            // under way before that.
            Rest();
            Expect(Player.GetCoinNum(standalone: false) > coins, "A full pot has paid nothing.");
        }
    }

    void InviteCharacters(int stage)
    {
        while (CheapestAffordable is { } unit)
        {
            game.Click("map.Tab_Characters")
                .Click("chara.Shop")
                .Click<CharacterSelectWindow>(shop =>
                    shop.unitListTop.GetAllInChildren<SelectUnitButton>()
                        .FirstOrDefault(cell => cell.C.unitId == unit.unitId)
                )
                .Click<CharacterSelectWindow>(shop => shop.coinBuyOpen)
                .Click<CharacterSelectWindow>(shop => shop.coinBuyYes)
                .Wait(1);
            // Also keeps the loop finite: a character who did not join would be picked again.
            Expect(Player.GetUnitInfos().Any(it => it.guid == unit.guid && it.have), $"{unit.Name} has not joined.");
            CloseWindows();
            game.Click("map.Tab_Home").Wait(1).ReachMap();
            Invitations.Add(stage);
        }
    }

    void BuyWhatTheGoalAsksFor()
    {
        if (new GoalEye(game.Board.Stage, game.Board.Status).WantedItem is not { } item)
            return;
        var button = SceneBoard.ButtonOf(item)!;
        if (button.useBooster)
            return;
        game.Click(button.btn_buy!)
            .Click<BuyConfirmWindow>(shop => shop.btn_buy_yes)
            .Until(() => game.Board.HasItem(item), seconds: 5, $"the {item} that was bought");
    }

    void CloseWindows()
    {
        // The answer is looked up again after each click, so windows that follow one another are
        // closed in turn.
        while (GameHarness.WindowAnswer is { } answer)
            game.Click(answer).Wait(2 * Theme.PopSeconds).ReachMap();
    }

    void Rest() =>
        game.Until(
            () => AreaHomeWindow.Instance is { IsStartIdle: true } && !BackendManager.Instance.IsBusy,
            what: "the pots to come to rest"
        );
}
