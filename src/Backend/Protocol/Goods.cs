using System.Collections.Generic;

namespace Hexfable.Backend.Protocol;

/// <summary>Something that can be bought, won or owned.</summary>
public sealed record CatalogEntry(string Id)
{
    /// <summary>The GUID of the unit or item master that owning this entry stands for.</summary>
    public string? Class { get; init; }
    public IReadOnlyList<string>? Tags { get; init; }
    public bool IsStackable { get; init; }

    /// <summary>Price by currency code. An entry without a price is not for sale.</summary>
    public IReadOnlyDictionary<string, uint>? Prices { get; init; }

    /// <summary>A JSON object that the game reads.</summary>
    public string? CustomData { get; init; }
    public Bundle? Bundle { get; init; }
}

/// <summary>What a pack or prize unpacks into. An id that is listed n times is given n times.</summary>
public sealed record Bundle(IReadOnlyList<string>? Items = null, IReadOnlyDictionary<string, uint>? Currencies = null);

/// <summary>A player's stack of one catalog entry. Unique things have no use count.</summary>
public sealed record OwnedItem(string ItemInstanceId, string ItemId)
{
    public string? Class { get; init; }
    public string? DisplayName { get; init; }
    public int? RemainingUses { get; init; }
    public IReadOnlyList<string>? BundleContents { get; init; }
}

public sealed record GetCatalogItemsRequest : IRequest<GetCatalogItemsResult>;

public sealed record GetCatalogItemsResult(IReadOnlyList<CatalogEntry> Catalog) : BackendResult;

public sealed record GetUserInventoryRequest : IRequest<GetUserInventoryResult>;

public sealed record GetUserInventoryResult(IReadOnlyList<OwnedItem> Items, IReadOnlyDictionary<string, int> Currencies)
    : BackendResult;

public sealed record PurchaseItemRequest(string ItemId, int Price, string Currency) : IRequest<PurchaseItemResult>;

/// <summary>The stacks that the purchase added to.</summary>
public sealed record PurchaseItemResult(IReadOnlyList<OwnedItem> Items) : BackendResult;

public sealed record ConsumeItemRequest(string ItemInstanceId, int Count) : IRequest<ConsumeItemResult>;

public sealed record ConsumeItemResult(string ItemInstanceId, int RemainingUses) : BackendResult;
