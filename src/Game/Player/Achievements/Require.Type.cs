namespace Hexfable.Player;

public sealed partial class Require
{
    public enum Type
    {
        /// <summary>Clears of one level.</summary>
        特定レベルクリア回数 = 0,

        /// <summary>Levels with three stars.</summary>
        星3獲得レベル個数 = 1,

        /// <summary>Shape effects longer than two cells, over all cleared plays.</summary>
        累計フラッシュ回数 = 2,

        /// <summary>Skills cast over all plays.</summary>
        累計スキル使用回数 = 3,

        /// <summary>Stars over all levels.</summary>
        累計星獲得数 = 5,

        /// <summary>Store reviews written.</summary>
        ストアでレビューする = 6,

        /// <summary>Rewarded videos watched.</summary>
        広告動画を見た回数 = 7,

        /// <summary>Most mode skills started in one play.</summary>
        同一プレイ内スキル使用回数 = 8,

        /// <summary>Best combo in one play.</summary>
        同一プレイ内最大コンボ数 = 9,

        /// <summary>Items used.</summary>
        マジカルアイテム使用数 = 10,

        /// <summary>Kinds of item used.</summary>
        マジカルアイテム使用種類数 = 11,

        /// <summary>Units bought with the record's coins.</summary>
        ユニットをコインで購入した数 = 12,

        /// <summary>Longest run of new levels cleared without a miss.</summary>
        連続ノーミスクリアレベル数 = 13,

        /// <summary>Every level of one episode at three stars.</summary>
        特定エピソードを全て星３にする = 14,

        /// <summary>Levels cleared.</summary>
        累計レベルクリア数 = 15,

        /// <summary>Obstacles of one kind destroyed.</summary>
        累計特定ギミック破壊数 = 16,

        /// <summary>Most obstacles of one kind destroyed at once.</summary>
        特定ギミックを一度に破壊した数 = 17,

        /// <summary>Stars of one episode.</summary>
        特定エピソードの星の数 = 18,

        /// <summary>Daily videos watched.</summary>
        デイリー動画を見た回数 = 20,

        /// <summary>Daily levels cleared.</summary>
        デイリーレベルをクリアした回数 = 21,

        /// <summary>Every level of one episode cleared, with more levels released beyond it.</summary>
        特定エピソードを全て１度はクリア = 22,

        /// <summary>Ribbons of one kind collected.</summary>
        累計特定リボン取得数 = 23,
    }
}
