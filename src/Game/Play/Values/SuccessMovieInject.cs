using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>Now and then offers a video for extra coins on the screen of a clear.</summary>
public sealed class SuccessMovieInject : RestartableView
{
    /// <summary>A first perfect clear is this many times as likely to bring the offer.</summary>
    const int PerfectClearRate = 3;

    public Text? movieCoinText;
    public Button MovieReward = null!;
    public CanvasGroup mainButtonCanvasGrp = null!;
    public CanvasGroup movieButtonCanvasGrp = null!;
    public string Trgx2Coin = "Trgx2Coin";
    public OneShotAnimator? anime;

    static PlayerDataManager Records => PlayerDataManager.Instance;

    /// <summary>The offer is drawn when the view appears, so that a restart cannot draw again.</summary>
    public override void Restart() { }

    /// <summary>Draws whether to make the offer. Each miss narrows the range, until the offer is certain.</summary>
    public bool CalcAppearMovieRate(int rate)
    {
        if (rate <= 0)
            return false;

        var denominator = MasterManager.Instance.generalSettings.AppearMovieDenominator;
        var misses = Records.countNotAppearMovie;
        var offer = denominator - misses <= 0 || Dice.Range(0, denominator - misses) < rate;
        Debug.Instance.Log(
            "CalcAppearMovieRate({0}), {1}, numAppearMovieDenominator:{2}, countNotAppearMovie:{3}",
            rate,
            offer,
            denominator,
            misses
        );
        Records.countNotAppearMovie = offer ? 0 : misses + rate;
        return offer;
    }

    protected override void OnEnable()
    {
        var ready = AdvertisementWrapper.IsReady(MovieType.coin);
        var isDaily = LevelDesignManager.Instance.GetLevelDaily(GameEnv.Instance.numLevelId);
        var isFirstPerfect =
            StatusManager.Instance is { numPreStar: < Norma.StarScoreNum, numNewStar: Norma.StarScoreNum };
        var offer = !isDaily && ready && CalcAppearMovieRate(isFirstPerfect ? PerfectClearRate : 1);
        Debug.Instance.Log("SuccessCanvas:ad{0}:ready:{1}", ready, offer);
        movieButtonCanvasGrp.Interactable = offer;
        if (!offer)
            return;

        var coins =
            MasterManager.Instance.scoreData.動画リワード獲得コイン価格 * (Records.常時ポットコインアップ ? 2 : 1);
        MovieReward.Clicked.Replace(() => ShowVideo(coins));
        movieCoinText?.Content = $"+{coins}";
    }

    protected override void OnUpdate() => MovieReward.Interactable = AdvertisementWrapper.IsReady(MovieType.coin);

    void ShowVideo(int coins)
    {
        mainButtonCanvasGrp.Interactable = movieButtonCanvasGrp.Interactable = false;
        AdvertisementWrapper.Show(MovieType.coin, () => Pay(coins), () => mainButtonCanvasGrp.Interactable = true);
    }

    void Pay(int coins)
    {
        StatusManager.Instance?.AddCoin(coins, dealt: true);
        Records.AddCoin(coins);
        anime?.Trigger(Trgx2Coin);
    }
}
