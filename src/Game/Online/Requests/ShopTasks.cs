/*
 * Handles the shop's traffic with the backend: reading the catalog and the inventory, buying an
 * item and using one up. Each task supplies a request, which DirectTask sends, and an OnSuccess
 * that runs once the answer is there. The two reads copy their answers into local state through
 * BackendMisc. The tasks that change something do not apply their own answers: ConsumeItem asks
 * for a fresh inventory read, and PurchaseItem only logs and plays a sound.
 */
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Online;

/// <summary>Reads the item catalog.</summary>
public sealed class GetCatalogItems(int timeoutFrame) : DirectTask<GetCatalogItemsResult>(timeoutFrame)
{
    protected override IRequest<GetCatalogItemsResult> Request => new GetCatalogItemsRequest();

    protected override void OnSuccess(GetCatalogItemsResult answer)
    {
        Log.Info($"GetCatalogItems success!, time={SecondsSinceSending}");
        BackendMisc.ReflectCatalogItems(answer.Catalog);
    }
}

/// <summary>Reads the player's items and coins.</summary>
public sealed class GetUserInventory(int timeoutFrame) : DirectTask<GetUserInventoryResult>(timeoutFrame)
{
    protected override IRequest<GetUserInventoryResult> Request => new GetUserInventoryRequest();

    protected override void OnSuccess(GetUserInventoryResult answer)
    {
        Log.Info($"GetUserInventory success!, time={SecondsSinceSending}");
        // Items and currencies come in one answer and are applied together, so the two stem from
        // the same read.
        BackendMisc.ReflectUserInventory(answer.Items);
        BackendMisc.ReflectVirtualCurrency(answer.Currencies);
    }
}

/// <summary>Buys a catalog item at the price that the player was shown.</summary>
public sealed class PurchaseItem(string NetitemId, int Price, string VirtualCurrency, int timeoutFrame)
    : DirectTask<PurchaseItemResult>(timeoutFrame)
{
    /// <summary>
    /// These fields feed both the request and the failure line, so the log names what was really
    /// asked for.
    /// </summary>
    public string NetitemId = NetitemId;
    public int Price = Price;
    public string VirtualCurrency = VirtualCurrency;

    protected override IRequest<PurchaseItemResult> Request =>
        new PurchaseItemRequest(NetitemId, Price, VirtualCurrency);

    /// <summary>
    /// Logged when the backend refuses the purchase. A timeout ends the task earlier and does not
    /// write it.
    /// </summary>
    protected override string FailureDetail => $"{NetitemId}:{Price}:{VirtualCurrency}";

    protected override void OnSuccess(PurchaseItemResult answer)
    {
        Log.Info($"PurchaseItem success!, time={SecondsSinceSending}");
        // Without an AudioManager the purchase still succeeds, just silently.
        AudioManager.InstanceOrNull?.アイテム購入音_コイン.PlayOneShot();
    }
}

/// <summary>Uses up some of an item. The mirror follows with the inventory read that this queues.</summary>
public sealed class ConsumeItem(string ItemInstanceId, int ConsumeCount, int timeoutFrame)
    : DirectTask<ConsumeItemResult>(timeoutFrame)
{
    public string ItemInstanceId = ItemInstanceId;
    public int ConsumeCount = ConsumeCount;

    protected override IRequest<ConsumeItemResult> Request => new ConsumeItemRequest(ItemInstanceId, ConsumeCount);

    protected override string FailureDetail => $"{ItemInstanceId}:{ConsumeCount}";

    protected override void OnSuccess(ConsumeItemResult answer)
    {
        Log.Info("ConsumeItem success!");
        // Goes through the manager instead of lowering a local count, so the new amount is the
        // backend's own.
        BackendManager.Instance.GetUserInventory();
    }
}
