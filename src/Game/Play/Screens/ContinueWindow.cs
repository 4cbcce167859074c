using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>The offer of more moves for coins, after a failed play.</summary>
public sealed class ContinueWindow : Component
{
    /// <summary>Shown for an item that the catalogue lacks. No purse holds this much.</summary>
    const int UnknownPrice = 98989;

    public Button ExtraMove = null!;
    public Text priceText = null!;
    public LocaleTextInject? failureTextIj;
    public LocaleTextInject? failureTextMain;
    public LocaleTextID? failureNormal;
    public LocaleTextID? failureShuffle;
    public LocaleTextID? failureNormalMain;
    public LocaleTextID? failureNormalShuffle;

    /// <summary>The item of a play's first continue.</summary>
    public ItemMaster itemExtraMove = null!;

    /// <summary>The item of each later one.</summary>
    public ItemMaster itemExtraMove2 = null!;

    /// <summary>Instances that are gone from the backend, whatever the mirror of the inventory still says.</summary>
    readonly HashSet<string> spent = [];

    /// <summary>The instance that was bought here and not yet consumed. The mirror may not have heard of it.</summary>
    string? paidFor;

    public static ContinueWindow? Instance => Registered<ContinueWindow>.Instance;

    static PlayerDataManager Records => PlayerDataManager.Instance;

    /// <summary>Fills the offer. Moves that were paid for earlier and never given cost nothing.</summary>
    public void Open()
    {
        failureTextIj.ShowFailure(failureNormal, failureShuffle);
        failureTextMain.ShowFailure(failureNormalMain, failureNormalShuffle);
        if (FindHeldItem() is { } held)
        {
            Offer(0, () => Consume(held));
            return;
        }

        var item = StatusManager.Instance!.GetContinueCount() <= 0 ? itemExtraMove : itemExtraMove2;
        var price = (int?)Records.GetCatalogInfo(item.NetitemIdForPurchase)?.MirelCoinPrice ?? UnknownPrice;
        Offer(price, () => Buy(item.NetitemIdForPurchase, price));
    }

    protected override void OnCreate() => Registered<ContinueWindow>.Instance = this;

    static void ResumeInput() => AspectManager.Instance?.StartEventSystem();

    string? FindHeldItem() =>
        paidFor
        ?? new[] { itemExtraMove, itemExtraMove2 }
            .Select(item => Records.GetItemInstanceId(item.NetitemId))
            .FirstOrDefault(id => !string.IsNullOrEmpty(id) && !spent.Contains(id));

    void Offer(int price, Action accept)
    {
        priceText.Content = price.ToString(CultureInfo.InvariantCulture);
        ExtraMove.Interactable = Records.CheckCoin(price, standalone: false);
        ExtraMove.Clicked.Replace(() =>
        {
            AspectManager.Instance?.StopEventSystem();
            accept();
        });
    }

    void Buy(string purchaseId, int price) =>
        BackendManager.Instance.PurchaseItem(
            purchaseId,
            price,
            BackendMisc.MirelCoinCode,
            result => Consume(paidFor = result.Items[0].ItemInstanceId),
            _ => ResumeInput()
        );

    void Consume(string instanceId) =>
        BackendManager.Instance.ConsumeItem(
            instanceId,
            1,
            _ =>
            {
                Forget(instanceId);
                PuzzleMain.Instance?.TransitExtraMove();
                ResumeInput();
            },
            error =>
            {
                if (IsGone(error))
                    Forget(instanceId);
                Open();
                ResumeInput();
            }
        );

    /// <summary>An earlier try may have gone through although its answer never came.</summary>
    static bool IsGone(NetworkError error) =>
        error.BackendError?.Code is BackendErrorCode.UnknownItem or BackendErrorCode.NotEnoughUses;

    void Forget(string instanceId)
    {
        spent.Add(instanceId);
        paidFor = null;
    }
}
