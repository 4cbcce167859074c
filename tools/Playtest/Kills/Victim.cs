using System;
using System.CommandLine;
using System.Linq;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Playtest;

/// <summary>In the order of the lives: a claim follows a play, so that it has hearts to take from friends.</summary>
enum Errand
{
    Play,
    Claim,

    /// <summary>A heart refill and a character, with the server's coins.</summary>
    Purchase,

    /// <summary>A character of the shop, with the record's coins.</summary>
    ShopPurchase,
}

/// <summary>
/// A game in a process of its own that runs one errand over and over until it is killed. It writes its ledger as a
/// line when it has reached the map, and again after every frame that changed it, and a line of its own each time a
/// stage's bonus phase begins or ends.
/// </summary>
sealed class Victim(GameHarness game)
{
    public const string CommandName = "victim";
    public const string BonusBegins = "bonus begins";
    public const string BonusEnds = "bonus ends";
    public const string LingersOption = "--linger-in-bonus";

    static readonly BoardSetup ShortStage = BoardSetup.Random with
    {
        Colors = [1, 1, 1, 0, 0, 0],
        Goals = [(NormaTarget.Block_Red, 3)],
        Moves = 3,
        Change = level => level.norma!.starScores = [1, 2, 3],
    };

    const int BonusFrameMilliseconds = 10;

    /// <summary>Enough for a few characters of the shop.</summary>
    const int RecordCoins = 5000;

    /// <summary>What the player has agreed to give up, so that it is no loss if it is gone after the kill.</summary>
    (int Hearts, int Coins) stake;

    /// <summary>The hearts that the player has at least once a gift is accepted, though they come with an answer.</summary>
    int promised;
    Ledger? told;
    bool toldInBonus;

    /// <summary>What the player had on the map before the stage, and the stage's best stars then.</summary>
    (Ledger Ledger, int Stars)? beforeStage;

    /// <summary>What the game promised as it announced the stage cleared: its heart back, its new stars, its coins.</summary>
    Ledger? announced;

    /// <summary>
    /// The game's account, signed in once: every sign-in issues a ticket, and a device keeps only its latest ones, so
    /// signing in on every errand would in time retire the ticket that the game itself holds.
    /// </summary>
    BarePlayer Own => own ??= game.OwnAccount();
    BarePlayer? own;

    static PlayerDataManager Player => PlayerDataManager.Instance;

    public static Command CreateCommand()
    {
        Argument<string> folder = new("folder");
        Argument<int> life = new("life");
        Argument<Errand> errand = new("errand");
        Option<bool> lingers = new(LingersOption) { Description = "Draws out each frame of a stage's bonus." };
        var command = new Command(CommandName) { folder, life, errand, lingers };
        command.Hidden = true;
        command.SetAction(line =>
            new Victim(Start(line.GetValue(folder)!, line.GetValue(life))).Repeat(
                line.GetValue(errand),
                line.GetValue(lingers)
            )
        );
        return command;
    }

    static GameHarness Start(string folder, int life) =>
        GameHarness.AtMap(
            new HarnessOptions
            {
                DataDirectory = folder,
                Seed = life,
                TopFrameRate = 10,
                StartTime = new HarnessOptions().StartTime.AddMinutes(10 * life),
                Prepare =
                    life > 0
                        ? null
                        : game =>
                        {
                            PreparedPlayer.Returning.WithHearts(2).WithCoins(RecordCoins).Store();
                            game.OwnAccount().Run("Handover", new { coin = 8000 });
                        },
            }
        );

    void Repeat(Errand errand, bool lingersInBonus)
    {
        Tell();
        game.World.On(FramePhase.End, Tell);
        if (lingersInBonus)
            game.World.On(FramePhase.End, LingerInBonus);
        CheckCountedStars();
        // Nobody kills a victim whose killer has gone, but its input closes.
        var orphaned = Task.Run(Console.In.ReadToEnd);
        Action once = errand switch
        {
            Errand.Play => Play,
            Errand.Claim => Claim,
            Errand.Purchase => Purchase,
            _ => ShopPurchase,
        };
        while (!orphaned.IsCompleted)
            once();
    }

    /// <summary>
    /// Once the reports kept from the lives before have gone, the server counts at least the stars of the record: a clear
    /// that a kill cut short after it was announced has reached it too. A complaint ends the series.
    /// </summary>
    void CheckCountedStars()
    {
        game.Until(() => Player.PeekUnsentClearReport() is null && !BackendManager.Instance.IsBusy);
        var counted =
            Own.Ask(new GetPlayerStatisticsRequest())
                .Statistics.SingleOrDefault(statistic => statistic.Name == BackendMisc.LB_TotalGetStar)
                ?.Value
            ?? 0;
        if (counted < Player.GetStarTotalCount)
            Console.Error.WriteLine(
                $"The server counts {counted} stars of the {Player.GetStarTotalCount} of the record."
            );
    }

    void Tell()
    {
        var ledger = Ledger.Read();
        ledger = ledger with
        {
            Hearts = Math.Max(ledger.Hearts - stake.Hearts, promised),
            Worth = ledger.Worth - stake.Coins,
        };
        if (announced is null && beforeStage is { } before && IsAnnounced)
            announced = Promised(before.Ledger, before.Stars);
        if (announced is { } promise)
            ledger = ledger with
            {
                Hearts = Math.Max(ledger.Hearts, promise.Hearts),
                Stars = Math.Max(ledger.Stars, promise.Stars),
                Silver = Math.Max(ledger.Silver, promise.Silver),
            };
        if (ledger != told)
            Console.WriteLine(JsonSerializer.Serialize(told = ledger));

        var inBonus = game.State is PuzzleMain.GameState.QuendraWait;
        if (inBonus != toldInBonus)
            Console.WriteLine((toldInBonus = inBonus) ? BonusBegins : BonusEnds);
    }

    /// <summary>A headless bonus is over in a few milliseconds: each of its frames takes longer, so a kill can fall in it.</summary>
    void LingerInBonus()
    {
        if (game.State is PuzzleMain.GameState.QuendraWait)
            Thread.Sleep(BonusFrameMilliseconds);
    }

    static bool IsAnnounced => FrontCanvas.Instance?.IsMode(FrontCanvas.Mode.Quendra) == true;

    /// <summary>The stars that the score has reached, and the coins won so far, on top of what the player had.</summary>
    static Ledger Promised(Ledger before, int bestStars)
    {
        var status = StatusManager.Instance!;
        var thresholds = StageManager.Instance!.GetCheckedNormaStarScores();
        var stars = Array.FindLastIndex(thresholds, needed => status.numScore >= needed) + 1;
        return before with
        {
            Stars = before.Stars + Math.Max(0, stars - bestStars),
            Silver = before.Silver + status.numGetCoin,
        };
    }

    void Play()
    {
        // A player who has cleared every stage plays the last one again.
        var stage = Math.Min(Player.GetClearLevelTotalCount + 1, Campaign.LastStage);
        beforeStage = (Ledger.Read(), Player.GetClearInfoByLevelId(GameHarness.MainLevelId(stage)).starLevel);
        stake = (1, 0);
        game.ReplaceStage(stage, ShortStage).Step().JumpInto(GameHarness.MainLevelId(stage));
        stake = default;
        if (game.PlayOut().HasWon)
            game.ResultToMap();
        else
            game.GiveUp();
        (beforeStage, announced) = (null, null);
    }

    void Purchase()
    {
        if (Player.GetStaminaNow() < Player.GetStaminaMax())
        {
            stake = (0, ServerPrice.Of(Ledger.HeartRefill));
            game.Click("HeartArea").Click<NoLifeWindow>(window => window.Btn_BuyHeart);
            Rest();
            stake = default;
        }

        game.Click("map.Tab_Characters").Wait(0.5f);
        var offer = World
            .Find<AreaCharaWindow>()!
            .unitButtons.FirstOrDefault(row => IsForSale(row.unit.GetUnitMaster()!));
        if (offer is null)
            return;
        game.Click(offer).Click("chara.Invite").Click(ChrInfoWindow.Instance!.coinBuyYes);
        Rest().Press(Key.Escape).Wait(0.5f);
    }

    void ShopPurchase()
    {
        game.Click("map.Tab_Characters").Wait(0.5f).Click("chara.Shop");
        Rest();
        var shop = World.Find<CharacterSelectWindow>()!;
        var offer = shop.unitButtons.FirstOrDefault(cell =>
            cell.Node.IsActive
            && cell.A.GetUnitMaster() is { } unit
            && Player.GetUnitInfo(unit.guid)!.state == Inventory.UnitState.C_NotHave
            && Player.CheckCoin(unit.coinPrice, standalone: true)
        );
        if (offer is not null)
        {
            game.Click(offer).Wait(0.4f).Click(shop.coinBuyOpen).Click(shop.coinBuyYes);
            Rest();
        }
        game.Press(Key.Escape).Wait(0.5f);
    }

    static bool IsForSale(UnitMaster unit) =>
        !Player.GetUnitInfo(unit.guid)!.have
        && Player.GetCatalogInfo(unit.NetitemId) is not null
        && ServerPrice.Of(unit.NetitemId) <= Player.GetCoinNum(standalone: false);

    void Claim()
    {
        TakeHeartsFromFriends();
        var home = AreaHomeWindow.Instance!;
        if (!home.btnStarPot.Node.IsActive)
        {
            Own.ClearLevels((BackendMisc.StarPotPrizeInterval + 2) / 3);
            BackendManager.Instance.GetPlayerStatistics(home.HomeRefresh);
            Rest();
            // The world's stages give so many stars and no more: once all are won, no pot fills again.
            if (!home.btnStarPot.Node.IsActive && Own.HasClearedEveryLevel)
                return;
        }
        var box = ItemGetByBoxWindow.Instance!;
        game.Click(home.btnStarPot).Until(() => box.btnOk.Interactable).Click(box.btnOk);
        Rest().ReachMap();
    }

    /// <summary>Friends send the hearts that are missing, and the player takes them in the window that they open.</summary>
    void TakeHeartsFromFriends()
    {
        var missing = Math.Min(Player.GetStaminaMax() - Player.GetStaminaNow(), ClearHeartAnswers.MostAtOnce);
        if (missing <= 0)
            return;
        // A request asked again within the game's wait stays the one that was answered: new friends answer it.
        Own.AskForHearts();
        var now = game.Calendar.GetUtcNow();
        for (var i = 0; i < missing; i++)
            game.OtherPlayer($"Friend{i}.{now:HHmmss}").SendHeartTo(Own.Id);
        BackendManager.Instance.GetFriendsList(() => LifeGetWindow.Instance!.OpenWindow());
        Rest();

        var decide = LifeGetWindow.Instance!.decide!;
        void Accepted() => promised = Player.GetStaminaNow() + missing;
        decide.Clicked.Add(Accepted);
        game.Click(decide);
        Rest();
        decide.Clicked.Remove(Accepted);
        promised = 0;
    }

    GameHarness Rest() => game.Wait(0.4f).Until(() => !BackendManager.Instance.IsBusy).Wait(0.4f);
}
