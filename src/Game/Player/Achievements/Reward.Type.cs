namespace Hexfable.Player;

public sealed partial class Reward
{
    public enum Type
    {
        /// <summary>Coins for the record's purse.</summary>
        コインをゲット = 0,

        /// <summary>A unit goes on offer.</summary>
        ユニットをアンロック = 1,

        /// <summary>A unit joins the player.</summary>
        ユニットを取得 = 2,

        /// <summary>Items.</summary>
        アイテムを取得 = 3,

        /// <summary>An item is unlocked.</summary>
        アイテムをアンロック = 4,

        /// <summary>An episode's first level opens.</summary>
        エピソードをアンロック = 5,

        /// <summary>Minutes of endless hearts.</summary>
        無限スタミナをゲット = 6,

        /// <summary>All tips of the load screen.</summary>
        チップスをフル解放 = 7,

        /// <summary>A card icon.</summary>
        アイコンスキンを開放 = 8,

        /// <summary>A card base.</summary>
        ベーススキンを開放 = 9,

        /// <summary>A card frame.</summary>
        フレームスキンを開放 = 10,
    }
}
