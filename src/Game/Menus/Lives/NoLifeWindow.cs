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
    string? boughtInstanceId;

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
                AddHearts(MasterManager.Instance.generalSettings.StaminaMovieAdd, bought: false);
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
        var addStamina = Player.GetStaminaMax();
        heartPrice.Content = price.ToString(CultureInfo.InvariantCulture);
        buyHeart = Btn_BuyHeart.GetButton();
        Btn_BuyHeart.interactable = HeldRefill(netitemId) is not null || ServerPrice.CanPay(price);
        buyHeart?.Clicked.Replace(() => Refill(netitemId, price, addStamina));
    }

    string? HeldRefill(string netitemId) =>
        boughtInstanceId ?? (Player.HasItem(netitemId) ? Player.GetItemInstanceId(netitemId) : null);

    /// <summary>A refill that was paid for and could not be used is used before another is bought.</summary>
    void Refill(string netitemId, int price, int addStamina)
    {
        AspectManager.Instance?.StopEventSystem();
        if (HeldRefill(netitemId) is { } held)
        {
            Consume(held, addStamina);
            return;
        }
        Backend.PurchaseItem(
            netitemId,
            price,
            BackendMisc.MirelCoinCode,
            bought => Consume(boughtInstanceId = bought.Items[0].ItemInstanceId, addStamina),
            _ => AspectManager.Instance?.StartEventSystem()
        );
    }

    void Consume(string instanceId, int addStamina) =>
        Backend.ConsumeItem(
            instanceId,
            1,
            _ =>
            {
                boughtInstanceId = null;
                AddHearts(addStamina, bought: true);
                AspectManager.Instance?.StartEventSystem();
                gw.SendEvent(FsmEvents.Close);
            },
            error =>
            {
                if (error.BackendError?.Code is BackendErrorCode.UnknownItem or BackendErrorCode.NotEnoughUses)
                    boughtInstanceId = null;
                AspectManager.Instance?.StartEventSystem();
            }
        );

    static void AddHearts(int count, bool bought)
    {
        Player.AddStamina(count);
        HeartNotice.Schedule();
        Player.AddClearInfoParam(
            GameEnv.Instance.numLevelId,
            causeOfBuyStamina: bought,
            causeOfAddStaminaByMovie: !bought
        );
        PlayerDataManager.Save();
    }
}
