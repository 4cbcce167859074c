using Hexfable.Engine.Graphics;
using Tamber;

namespace Hexfable.Data;

/// <summary>One of the three pictures that make up a player's card. Two of a kind are equal when their ids are.</summary>
public abstract class CardMaster : DataAsset
{
    public SerializableGuid guid;
    public bool disabled;

    /// <summary>Stands for the picture in the avatar string.</summary>
    public string id = "";
    public Picture? sprite;
    public LocaleTextID NameL = new();

    public LocaleTextText GetName() => M17N.TextOr(NameL, "");

    public override bool Equals(object? obj) =>
        obj is CardMaster other && other.GetType() == GetType() && other.id == id;

    public override int GetHashCode() => id.GetHashCode();
}

/// <summary>The background of a player's card.</summary>
public sealed class CardBaseMaster : CardMaster;

/// <summary>The frame of a player's card.</summary>
public sealed class CardFrameMaster : CardMaster;

public enum CardIconUnlockType
{
    Always,
    UnitHave,
    UnitLv20,
    EpisodeComplete,
    NeedUnlock,
}

/// <summary>The portrait on a player's card.</summary>
public sealed class CardIconMaster : CardMaster
{
    public UnitMaster? relatedUnit;
    public ChapterMaster? relatedEpisode;
    public CardIconUnlockType type;

    public bool comingSoon => relatedUnit is { comingSoon: true };
}
