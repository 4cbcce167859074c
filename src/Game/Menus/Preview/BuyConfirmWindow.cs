using System;
using System.Diagnostics.CodeAnalysis;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Offers one booster for the backend's coins, before a play or during it.</summary>
public sealed class BuyConfirmWindow : Component
{
    /// <summary>The price of what the catalogue doesn't list: more than a purse can hold.</summary>
    const int UnlistedPrice = 99999;

    public Image itemBuyImage = null!;

    /// <summary>The quantity.</summary>
    public Text itemBuyKazu = null!;
    public Text itemBuyPrice = null!;

    /// <summary>The title, which says that the booster has run out.</summary>
    public LocaleTextInject itemBuyArimasenLTI = null!;

    /// <summary>The question whether to buy.</summary>
    public LocaleTextInject itemBuyKaimasukaLTI = null!;
    public ButtonDependencies? itemBuyDecide;
    public ButtonEx btn_buy_yes = null!;

    public static BuyConfirmWindow? Instance => Registered<BuyConfirmWindow>.Instance;

    public ItemMaster? Offered { get; private set; }

    /// <summary>Buys from the backend, with input stopped until it answers.</summary>
    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "It is the purchase dialog's decide action, which hands over the sales unit too."
    )]
    public static void Purchase(string netItemId, int price, int salesUnit)
    {
        AspectManager.Instance?.StopEventSystem();
        BackendManager.Instance.PurchaseItem(
            netItemId,
            price,
            BackendMisc.MirelCoinCode,
            _ =>
            {
                Debug.Instance.Log("callback BuyItemButton");
                AspectManager.Instance?.StartEventSystem();
            },
            _ => AspectManager.Instance?.StartEventSystem()
        );
    }

    /// <param name="decide">Buys; it is given the catalogue id, the price and the quantity.</param>
    public void SetupAttentionWindow(ItemMaster im, Action<string, int, int> decide)
    {
        var player = PlayerDataManager.Instance;
        var netItemId = im.NetitemIdForPurchase;
        var entry = player.GetCatalogInfo(netItemId);
        var price = (int?)entry?.MirelCoinPrice ?? UnlistedPrice;
        var salesUnit = entry?.salesUnit ?? 1;

        Offered = im;
        itemBuyImage.Picture = im.sprite;
        itemBuyKazu.Content = $"+{salesUnit}";
        itemBuyPrice.Content = $"{price}";
        var name = im.GetItemName().mainText;
        itemBuyArimasenLTI.SetTextIdFormat("ui.HUDCanvas_MagicItemTitle", name);
        itemBuyKaimasukaLTI.SetTextIdFormat("ui.HUDCanvas_MagicItemSellingMessage", name, entry?.salesUnit);

        var buy = itemBuyDecide?.GetButton() ?? btn_buy_yes;
        buy.Interactable = player.CheckCoin(price, standalone: false);
        buy.Clicked.Replace(() => decide(netItemId, price, salesUnit));
    }

    protected override void OnCreate() => Registered<BuyConfirmWindow>.Instance = this;
}
