using System;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Storage;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Data;

[Flags]
public enum ItemRarity
{
    Basic = 1,
    Common = 2,
    Rare = 4,
    Epic = 8,
    Legendary = 16,
    All = -1,
}

/// <summary>One booster.</summary>
public sealed class ItemMaster : DataAsset, IJsonHooks
{
    public int itemId;
    public SerializableGuid guid;
    public string itemName = "";
    public LocaleTextID itemNameL = new();
    public ItemRarity rarity = ItemRarity.Basic;
    public string? rarityStr;

    /// <summary>The class of the item's skill, by which the item is also found.</summary>
    public string className = "";
    public SkillData? skillData;
    public Picture? sprite;
    public int coinPrice;

    /// <summary>The item's id in the backend's catalogue.</summary>
    public string NetitemId = "";

    /// <summary>The catalogue id of the pack that sells it, if it is sold in packs.</summary>
    public string PackItemId = "";

    /// <summary>How many one purchase gives.</summary>
    public int salesUnit;
    public Level.Permits permit;
    public bool forDebug;

    public string NetitemIdForPurchase => string.IsNullOrEmpty(PackItemId) ? NetitemId : PackItemId;

    public LocaleTextText GetItemName() => M17N.TextOr(itemNameL, itemName);

    public void OnBeforeWrite() => rarityStr = rarity.ToString();

    public void OnAfterRead() => EnumName.Read(rarityStr, ref rarity);
}
