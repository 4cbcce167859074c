/*
 * Defines three dialogs: a request to rate the game, a notice of an update and the confirmation of
 * a purchase. The first two differ only in picture, texts and action, so both go through Question,
 * which adds a "later" button that closes the window. The purchase builds its own modal, since it
 * also shows the item, its price and the player's purse. Each template creates the window object
 * first, binds buttons and fields to it, and attaches it to the root.
 */
using System;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>Small windows that ask one question.</summary>
public static class NoticeTemplates
{
    public static readonly Template<RatePleaseWindow> RatePlease = new(
        nameof(RatePleaseWindow),
        () =>
        {
            var window = new RatePleaseWindow();
            // Pressing it runs OnRatePlease and also closes the window.
            var rate = Buttons.Pill(Hue.Green, "map.Rate_Yes").OnClick(window.OnRatePlease).Closing();
            return Question("map.Rate_Title", Art("rating_3").Scaled(2), "map.Rate_Body", rate)
                .Ref(out window.gw)
                .Having(window);
        }
    );

    public static readonly Template<UpdateNoticeWindow> UpdateNotice = new(
        nameof(UpdateNoticeWindow),
        () =>
        {
            var window = new UpdateNoticeWindow();
            // Unlike the rating button it is not given Closing; the click only calls
            // OnOpenNewVersionUrl.
            var update = Buttons.Pill(Hue.Green, "title.UpdateButton").OnClick(window.OnOpenNewVersionUrl);
            return Question("map.Update_Title", Icon("icon_gift", 140), "map.Update_Body", update)
                .Ref(out window.gw)
                .Having(window);
        }
    );

    public static readonly Template<BuyConfirmWindow> BuyConfirm = new(
        nameof(BuyConfirmWindow),
        () =>
        {
            var window = new BuyConfirmWindow();
            var purse = new CoinInject { normalTextColor = Theme.Ink };
            // The same node fills two fields of the window, so whatever is done through either one
            // affects this one button.
            var buy = Buttons
                .Pill(Hue.Gold, Icon("icon_coin_gold", 52), Label(out window.itemBuyPrice, Theme.ButtonText).Light())
                .Sounding(nameof(AudioManager.アイテム購入音_コイン))
                .Ref(out window.btn_buy_yes)
                .Ref(out window.itemBuyDecide);
            var root = Modal(
                new WindowStyle("") { HasRibbon = true, Hue = Hue.Purple },
                out _,
                Showcase(Slot(out window.itemBuyImage, 160), Label(out window.itemBuyKazu, 56).Light().At(104, -52)),
                Label(out LocaleTextInject effect, 24).Tinted(Theme.SoftInk),
                Label(out window.itemBuyKaimasukaLTI),
                Row(Caption("map.Buy_Purse"), Icon("icon_coin_gold", 40), Label(out purse.coinText))
                    .Gap(8)
                    .Having(purse),
                Row(Buttons.Pill(Hue.Purple, "ui.Kit_Cancel").Sounding(Theme.CancelSound).Closing(), buy.Closing())
            );
            // The ribbon is made inside Modal and found by its path, so HasRibbon must stay true
            // and the path must match the node names there. A failed search would break the build
            // of this window.
            root.Find("ModalWindow/Body/Panel/Ribbon")!.Ref(out window.itemBuyArimasenLTI);
            var modal = root.Require<ModalMachine>();
            modal.OpenSound = nameof(AudioManager.UI_購入ウィンドウ);
            // The template is built before an item is offered, so the description follows Offered.
            // An item without skill data, or no item, sets the text to null.
            modal.Follow(() => window.Offered, item => effect.SetText(item?.skillData?.GetDescription()));
            return root.Having(window);
        }
    );

    /// <summary>
    /// The caller passes the "yes" button complete with its action; only "later" is made here, and
    /// it always closes.
    /// </summary>
    static Node Question(string titleId, Node picture, string textId, Node yes) =>
        Modal(
            titleId,
            out _,
            Showcase(picture),
            Label(textId),
            Row(Buttons.Pill(Hue.Purple, "map.Later").Closing(), yes)
        );

    static Node Showcase(params ReadOnlySpan<Node> content) => Box(Radiance(300)).With(content).Size(300, 190);
}
