/*
 * Turns the text of a player's card into its three pictures and back. Each way of changing a
 * picture ends in UpdateUrl, which fills gaps with defaults and rebuilds the text from the
 * pictures. The text is therefore derived, and after an unknown id it differs from what was passed
 * in.
 */
using System.Linq;
using Hexfable.Data;

namespace Hexfable.Player;

/// <summary>The three pictures of a player's card, which travel between players as the text "icon/base/frame".</summary>
public sealed class Avatar
{
    const char Separator = '/';

    public Avatar(string? avatarUrl) => Set(avatarUrl);

    public string avatarUrl { get; private set; } = "";
    public CardIconMaster? cardIcon { get; private set; }
    public CardBaseMaster? cardBase { get; private set; }
    public CardFrameMaster? cardFrame { get; private set; }

    /// <summary>Takes the parts that the text has; an unknown id gives the default of its kind.</summary>
    public void Set(string? avatarUrl)
    {
        // Null gives no ids and changes no picture. A shorter text changes only its leading parts:
        // "a/b" sets icon and base, and the frame stays as it was.
        var ids = avatarUrl?.Split(Separator) ?? [];
        if (ids.Length > 0)
            cardIcon = DataAssetLoader.GetCardIconMasters()?.FirstOrDefault(master => master.id == ids[0]);
        if (ids.Length > 1)
            cardBase = DataAssetLoader.GetCardBaseMasters()?.FirstOrDefault(master => master.id == ids[1]);
        if (ids.Length > 2)
            cardFrame = DataAssetLoader.GetCardFrameMasters()?.FirstOrDefault(master => master.id == ids[2]);
        UpdateUrl();
    }

    public void Set(CardIconMaster? cardIconMaster)
    {
        cardIcon = cardIconMaster;
        UpdateUrl();
    }

    public void Set(CardBaseMaster? cardBaseMaster)
    {
        cardBase = cardBaseMaster;
        UpdateUrl();
    }

    public void Set(CardFrameMaster? cardFrameMaster)
    {
        cardFrame = cardFrameMaster;
        UpdateUrl();
    }

    public override string ToString() => avatarUrl;

    void UpdateUrl()
    {
        // Only a missing picture takes the first master of its kind. While a master list is absent
        // its picture stays null, and Join writes an empty part, so the text keeps both
        // separators.
        cardIcon ??= DataAssetLoader.GetCardIconMasters()?.FirstOrDefault();
        cardBase ??= DataAssetLoader.GetCardBaseMasters()?.FirstOrDefault();
        cardFrame ??= DataAssetLoader.GetCardFrameMasters()?.FirstOrDefault();
        avatarUrl = string.Join(Separator, cardIcon?.id, cardBase?.id, cardFrame?.id);
    }
}
