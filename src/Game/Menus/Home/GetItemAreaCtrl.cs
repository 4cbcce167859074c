/*
 * Fills one prize slot: the count goes to the slot's state machine, and the picture and limit text
 * are set directly. An item id that stands for coins takes the same path as a plain coin amount,
 * while other ids find their sprite in the item masters.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>One prize of the claim box.</summary>
public sealed class GetItemAreaCtrl : Component
{
    public FsmGateway gateway = null!;
    public Image itemImage = null!;
    public Picture? coinSprite;

    /// <summary>Stands for an item that this version of the game does not know.</summary>
    public Picture? unknownSprite;
    public Text countMaxText = null!;
    public string coinMaxStr = "9999";
    public string itemMaxStr = "99/99";

    public void SetMirelCoin(int count) => Show(coinSprite, count, coinMaxStr);

    public void SetItem(string? netItemId, int count)
    {
        if (BackendMisc.IsCoinItem(netItemId ?? ""))
            SetMirelCoin(count);
        else
            Show(SpriteOf(netItemId), count, itemMaxStr);
    }

    /// <summary>
    /// The id is looked for in the masters before the sprite is fetched, so a null, empty or
    /// unlisted id ends at unknownSprite without reaching MasterManager.
    /// </summary>
    Picture? SpriteOf(string? netItemId) =>
        !string.IsNullOrEmpty(netItemId) && DataAssetLoader.GetItemMasters()!.Any(item => item.NetitemId == netItemId)
            ? MasterManager.Instance.GetItemMasterByNetitemId(netItemId).sprite
            : unknownSprite;

    void Show(Picture? picture, int count, string limit)
    {
        gateway.SetIntValue(FsmVars.Input_ItemCount, count);
        gateway.SendEvent(FsmEvents.Calculate);
        itemImage.Picture = picture;
        countMaxText.Content = limit;
    }
}
