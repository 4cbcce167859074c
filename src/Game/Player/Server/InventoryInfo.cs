using System;
using System.Collections.Generic;
using Tamber;

namespace Hexfable.Player;

/// <summary>One item instance that the backend holds for the player.</summary>
public sealed class InventoryInfo
{
    /// <summary>The item or unit master that the instance stands for.</summary>
    public SerializableGuid guid;
    public string? Annotation;
    public List<string>? BundleContents;
    public string? BundleParent;
    public string? CatalogVersion;
    public Dictionary<string, string>? CustomData;
    public string? DisplayName;
    public DateTime? Expiration;
    public string NetitemId = "";
    public string? ItemInstanceId;
    public DateTime? PurchaseDate;

    /// <summary>Absent for an item that is never used up.</summary>
    public int? RemainingUses;
    public string? UnitCurrency;
    public uint UnitPrice;
    public int? UsesIncrementedBy;
}
