/*
 * Builds two windows around hearts: one that offers a refill to a player who is short of them, and
 * one that hands over hearts received. Each template creates its window object first, lets the
 * builders fill the object's fields through out arguments, and attaches it to the root at the end.
 * What depends on the player's state or on the machine's variables is set in the Opened handlers,
 * because the nodes are built before those values are known.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The windows that give hearts.</summary>
public static class HeartTemplates
{
    const float OfferWidth = 460;

    public static readonly Template<NoLifeWindow> NoLife = new(nameof(NoLifeWindow), BuildNoLife);

    public static readonly Template<LifeGetWindow> Gift = new(nameof(LifeGetWindow), BuildGift);

    static PlayerDataManager Player => PlayerDataManager.Instance;

    static Node BuildNoLife()
    {
        // The refill item is looked up by its id while the window is built. The field stays null
        // if there are no item masters or none has that id.
        var window = new NoLifeWindow
        {
            itemHeartFillup = DataAssetLoader
                .GetItemMasters()
                ?.FirstOrDefault(item => item.NetitemId == "itemHeartFillup"),
        };
        // Both offers share one column, so a single SetActive shows or hides them together.
        var offers = Column(Label("home.Hearts_Body").Width(540), VideoOffer(window), RefillOffer(window));
        var plenty = Label("home.Hearts_Plenty").Hidden();
        var root = Modal("home.Hearts_Title", out window.ModalWindow, Count(), offers, plenty).Ref(out window.gw);
        var machine = root.Require<ModalMachine>();
        // Hearts beyond the cap are lost, so nothing is offered to a player who has them all.
        machine.Opened.Bind(() =>
        {
            // Read at opening and not while building, since the hearts may have changed in
            // between. Exactly one of offers and plenty is active afterwards.
            var isFull = Player.IsStaminaFull() || Player.IsStaminaInfinity();
            offers.SetActive(!isFull);
            plenty.SetActive(isFull);
        });
        return root.Having(new CanvasGroup()).Having(window);
    }

    static Node Count()
    {
        // This injector belongs to the window's own large counter and is separate from the one in
        // the header.
        var hearts = new HeartInject();
        var heart = Icon("icon_heart", 190).Pulsing(0.04f).With(Digits(out hearts.heartNumber, 72).At(0, 6));
        var timer = Row(Icon("icon_clock", 40), Label(out hearts.heart_time, 30)).Gap(8);
        return Column(Box(heart).Size(190, 170), timer).Gap(4).Having(hearts);
    }

    /// <summary>While no video can be watched, a locked face counts the time until all are back.</summary>
    static Node VideoOffer(NoLifeWindow window)
    {
        var gain = MasterManager.Instance.generalSettings.StaminaMovieAdd;
        var watch = Buttons
            .Pill(Hue.Green, Icon("icon_video", 52), Buttons.Lettering("home.Hearts_Video"), Gain($"+{gain}"))
            .Width(OfferWidth)
            .Ref(out window.Btn_WatchMovie);
        var locked = Row(Icon("icon_video", 52), Icon("icon_lock", 44), Label(out window.movieCoolTime, 32).Light())
            .Backed("button_grey")
            .Padded(30, 4, 30, 15)
            .Stretch()
            .Hidden();
        var offer = Box(watch, locked).Size(OfferWidth, Theme.ButtonHeight);
        var machine = offer.AddMachine(FsmNames.FSM_Button, out var gateway);
        // The handler reads LockIsOn when SwitchState arrives, so the variable has to be set
        // before the event is sent. Only the locked face is switched here; the watch button is
        // left as it is.
        machine.On(FsmEvents.SwitchState, () => locked.SetActive(machine.Get<bool>(FsmVars.LockIsOn)));
        window.movieButtonGw = gateway;
        return offer;

        static Node Gain(string count) => Icon("icon_heart", 60).With(Plain(count, 24).Light().At(0, 3));
    }

    static Node RefillOffer(NoLifeWindow window) =>
        Buttons
            .Pill(
                Hue.Gold,
                Buttons.Lettering("home.Hearts_Refill"),
                Space(6),
                Icon("icon_coin_gold", 52),
                Label(out window.heartPrice, Theme.ButtonText).Light()
            )
            .Width(OfferWidth)
            .Ref(out window.Btn_BuyHeart);

    static Node BuildGift()
    {
        var window = new LifeGetWindow();
        // As many hearts are made as can ever be shown, and the Opened handler picks from them.
        // The value given to PopsIn grows with the index, 0.2, 0.3, 0.4 and so on, so they don't
        // all pop at once.
        Node[] hearts =
        [
            .. Enumerable
                .Range(0, ClearHeartAnswers.MostAtOnce)
                .Select(index => Box(Icon("icon_heart", 96).PopsIn(0.2f + 0.1f * index)).Size(96)),
        ];
        var root = Modal(
            new WindowStyle("home.Gift_Title") { Closable = false },
            out _,
            Box(Radiance(380), Icon("icon_mail", 170).Swaying(6)).Size(300, 190),
            Row(hearts).Gap(6),
            Label("", 30).Ref(out window.text),
            Buttons.Green("home.Receive", out window.decide).Closing()
        );
        var machine = root.Require<ModalMachine>();
        // The window style is not closable, so the receive button is registered as the machine's
        // close button.
        machine.CloseButton = window.decide;
        machine.OpenSound = nameof(AudioManager.UI_ゲットウィンドウ);
        machine.Opened.Bind(() =>
        {
            // Hearts with an index below the number stay active: for 2, those at 0 and 1. Zero
            // hides the whole row, and a number above MostAtOnce shows no more than the row holds.
            foreach (var (index, heart) in hearts.Index())
                heart.SetActive(index < machine.Get<int>(FsmVars.Input_GetHeartNumber));
        });
        return root.Ref(out window.fsmGateway).Having(window);
    }
}
