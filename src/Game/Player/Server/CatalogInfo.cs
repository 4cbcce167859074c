using System;
using System.Collections.Generic;
using Tamber;

namespace Hexfable.Player;

/// <summary>One item of the backend's catalog.</summary>
public sealed class CatalogInfo
{
    /// <summary>The item or unit master that the entry stands for.</summary>
    public SerializableGuid guid;
    public bool IsStackable;
    public string NetitemId = "";
    public uint MirelCoinPrice;
    public bool isConsumable;

    /// <summary>The amount that one item gives, such as the experience of a training pack.</summary>
    public int unit;
    public List<string>? BundledItems;

    /// <summary>How many items one purchase brings.</summary>
    public int salesUnit => Math.Max(1, BundledItems?.Count ?? 0);
}
