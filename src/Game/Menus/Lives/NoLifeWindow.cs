using System.Globalization;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>Offers hearts for a video, and a full refill for server coins.</summary>
public sealed class NoLifeWindow : PollingWindow
{
    const int PriceOfUnlistedRefill = 98989;

    public Node ModalWindow = null!;
    public ButtonDependencies Btn_WatchMovie = null!;
    public ButtonDependencies Btn_BuyHeart = null!;
    public Text heartPrice = null!;
    public FsmGateway? movieButtonGw;
    public Text? movieCoolTime;
    public FsmGateway gw = null!;
    public ItemMaster? itemHeartFillup;

    Button? watchMovie;
    Button? buyHeart;
    bool? preWatchMovieReady;
    CanvasGroup cGrp = null!;
    readonly Countdown countdown = new();

    /// <summary>A refill bought here and not yet used. The mirror may never have heard of it.</summary>
    (string InstanceId, int Uses)? boughtRefill;

    /// <summary>A purchase failed, perhaps after the server had sold the refill: the mirror may lack one that is held.</summary>
    bool purchaseInDoubt;

    protected override bool IsShowing => ModalWindow.ActiveSelf;

    static PlayerDataManager Player => PlayerDataManager.Instance;
    static BackendManager Backend => BackendManager.Instance;

    protected override void OnCreate() => cGrp = Node.Require<CanvasGroup>();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        RefreshMovieButton();
    }

    protected override void OnOpened()
    {
        watchMovie = Btn_WatchMovie.GetButton();
        if (watchMovie is not null)
        {
            watchMovie.Clicked.Replace(WatchMovie);
            preWatchMovieReady = null;
        }
        RefreshMovieButton();
        if (itemHeartFillup is not null)
            OfferRefill(itemHeartFillup.NetitemId);
    }

    void RefreshMovieButton()
    {
        var ready = AdvertisementWrapper.IsReady(MovieType.life);
        if (preWatchMovieReady != ready)
        {
            Btn_WatchMovie.SetActive(ready);
            movieButtonGw?.SetBoolValue(FsmVars.LockIsOn, !ready);
            movieButtonGw?.SendEvent(FsmEvents.SwitchState);
            preWatchMovieReady = ready;
        }
        movieCoolTime?.Content = countdown.TextOf(Player.GetMovieRecoveryTimeSpan());
    }

    void WatchMovie()
    {
        // Before the video starts, since one that fails may say so at once.
        cGrp.Interactable = false;
        AdvertisementWrapper.Show(
            MovieType.life,
            finishedCallback: () =>
            {
                Player.AddStamina(MasterManager.Instance.generalSettings.StaminaMovieAdd);
                RecordHearts(bought: false);
                gw.SendEvent(FsmEvents.Close);
            },
            allCallback: () =>
            {
                cGrp.Interactable = true;
                gw.SendEvent(FsmEvents.Close);
            }
        );
    }

    void OfferRefill(string netitemId)
    {
        var price = ServerPrice.Of(netitemId, PriceOfUnlistedRefill);
        heartPrice.Content = price.ToString(CultureInfo.InvariantCulture);
        buyHeart = Btn_BuyHeart.GetButton();
        Btn_BuyHeart.interactable = HeldRefill(netitemId) is not null || ServerPrice.CanPay(price);
        buyHeart?.Clicked.Replace(() => Refill(netitemId, price));
    }

    /// <summary>A refill that was paid for and not used yet, with the uses that the server holds of it.</summary>
    (string InstanceId, int Uses)? HeldRefill(string netitemId) =>
        boughtRefill
        ?? (
            Player.HasItem(netitemId)
                ? (Player.GetItemInstanceId(netitemId)!, Player.GetInventoryInfo(netitemId)!.RemainingUses ?? 1)
                : null
        );

    /// <summary>
    /// A refill that was paid for and could not be used is used before another is bought. After a failed purchase, the
    /// server's inventory is read first to tell.
    /// </summary>
    void Refill(string netitemId, int price)
    {
        AspectManager.Instance?.StopEventSystem();
        if (purchaseInDoubt)
            Backend.GetUserInventory(
                () =>
                {
                    purchaseInDoubt = false;
                    UseOrBuy(netitemId, price);
                },
                _ => AspectManager.Instance?.StartEventSystem()
            );
        else
            UseOrBuy(netitemId, price);
    }

    void UseOrBuy(string netitemId, int price)
    {
        if (HeldRefill(netitemId) is { } held)
        {
            Consume(held);
            return;
        }
        Backend.PurchaseItem(
            netitemId,
            price,
            BackendMisc.MirelCoinCode,
            bought =>
            {
                var item = bought.Items[0];
                boughtRefill = (item.ItemInstanceId, item.RemainingUses ?? 1);
                Consume(boughtRefill.Value);
            },
            _ =>
            {
                purchaseInDoubt = true;
                AspectManager.Instance?.StartEventSystem();
            }
        );
    }

    void Consume((string InstanceId, int Uses) refill)
    {
        var notedNow = Player.NoteRefillInUse(refill.InstanceId, refill.Uses);
        Backend.ConsumeItem(
            refill.InstanceId,
            1,
            _ =>
            {
                boughtRefill = null;
                if (Player.GiveRefillInUse())
                    RecordHearts(bought: true);
                AspectManager.Instance?.StartEventSystem();
                gw.SendEvent(FsmEvents.Close);
            },
            error =>
            {
                if (error.BackendError?.Code is BackendErrorCode.UnknownItem or BackendErrorCode.NotEnoughUses)
                {
                    boughtRefill = null;
                    // An earlier use whose answer never came may have gone through: the read tells.
                    if (notedNow)
                        Player.ForgetRefillInUse();
                    Backend.GetUserInventory();
                }
                AspectManager.Instance?.StartEventSystem();
            }
        );
    }

    /// <summary>Notes where the given hearts came from, and when they will be full again.</summary>
    static void RecordHearts(bool bought)
    {
        HeartNotice.Schedule();
        Player.AddClearInfoParam(
            GameEnv.Instance.numLevelId,
            causeOfBuyStamina: bought,
            causeOfAddStaminaByMovie: !bought
        );
        PlayerDataManager.Save();
    }
}
