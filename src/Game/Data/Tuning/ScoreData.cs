using Hexfable.Engine.Audio;
using Hexfable.Engine.Graphics;

namespace Hexfable.Data;

/// <summary>What things score and pay.</summary>
public sealed class ScoreData : DataAsset
{
    /// <summary>
    /// Base score of each block of a cluster that is turned into a unit, for a score of the whole cluster. Play scores
    /// each block as it bursts instead (<see cref="ピース破壊スコア"/>), so no stage reads this.
    /// </summary>
    public int ユニット化_ピースのベーススコア = 40;

    /// <summary>Score of each block that bursts, in a cluster or under a shape or skill: what a block pays in play.</summary>
    public int ピース破壊スコア = 10;

    /// <summary>Step of the combo factor, in tenths, for the score of a whole match; as above, no stage reads it.</summary>
    public int コンボ_係数増分10倍 = 10;

    /// <summary>Score of the first unit made from a spare move in the bonus phase.</summary>
    public int ユニット化_ボーナスタイム = 100;

    /// <summary>What each further such unit adds to that score.</summary>
    public int ユニット化増分_ボーナスタイム = 10;

    /// <summary>Coins for a coin on the board.</summary>
    public int コインの価格 = 100;

    /// <summary>Coins for gaining each star of a level for the first time.</summary>
    public int[] 各スター初獲得時のコイン価格 = [];

    /// <summary>Coins for a rewarded video.</summary>
    public int 動画リワード獲得コイン価格 = 30;

    /// <summary>Coins for the video that the map's balloon offers.</summary>
    public int 風船広告動画獲得コイン価格 = 50;

    /// <summary>Words of praise, by chain count.</summary>
    public ScoreGoodWord[] スコア誉め言葉 = [];

    /// <summary>The skill gauge's full measure.</summary>
    public int skillGaugeMax = 50;

    /// <summary>Step of the combo factor.</summary>
    public decimal コンボ_係数増分 => コンボ_係数増分10倍 / 10m;
}

/// <summary>A word of praise for a chain.</summary>
public struct ScoreGoodWord()
{
    /// <summary>The chain count that earns it.</summary>
    public int チェイン;

    /// <summary>The word.</summary>
    public string テキスト = "";

    /// <summary>A picture to show in place of the word.</summary>
    public Picture? スプライトテクスチャ;

    /// <summary>Sounds, of which one is drawn.</summary>
    public AudioClip[] サウンド = [];
}
