/*
 * Runs the map's two daily offers, a video that pays coins and a level picked by the clock. The
 * set-up methods wire the buttons while the chapter is being built, and the update methods refresh
 * locks and countdowns once the build is done. A finished video leads from ShowVideo to
 * ClaimVideoCoins, which holds the balloon locked through waitFrame until the server has answered.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

// What the map offers once a day: the balloon's video and the daily level.
public sealed partial class ChapterMapUICanvas
{
    const int ValidationFrames = 180;

    readonly Countdown balloonCountdown = new();
    readonly Countdown dailyLevelCountdown = new();

    /// <summary>The balloon stays locked up to this frame, while a video's reward is on its way.</summary>
    int waitFrame;

    static bool IsVideoReady => AdvertisementWrapper.IsReady(MovieType.dailyMovie);

    /// <summary>
    /// Runs when the daily button is clicked, so the time of the click decides. On day 17 at 9
    /// o'clock with five numbers, the index is 26 % 5 = 1, the second number. A missing or empty
    /// list gives the default.
    /// </summary>
    static int DailyLevelNumber()
    {
        if (HandleRemoteSettings.InstanceOrNull?.DailyLevelNumbers is not { Length: > 0 } numbers)
            return HandleRemoteSettings.DefaultDailyLevelNumber;
        var now = Player.GetNowSafety();
        var index = (now.Hour + now.Day) % numbers.Length;
        Debug.Instance.Log(
            "dailyLevel:day:{0}:hour:{1}:index:{2}=>number:{3}",
            now.Day,
            now.Hour,
            index,
            numbers[index]
        );
        return numbers[index];
    }

    void SetUpBalloon()
    {
        if (balloon is null)
            return;
        balloon.SetLock(!IsVideoReady);
        balloon.RemoveAllAndAddOnClickListener(ShowVideo);
        var percent = Player.常時ポットコインアップ ? BackendMisc.KingBonus : 100;
        balloonCoin?.Content = $"{BackendMisc.DailyMovieCoin * percent / 100}";
    }

    void UpdateBalloon()
    {
        if (balloon is null)
            return;
        // A pending claim or the coin limit hides the time area, while a video that is merely not
        // ready locks the balloon and leaves the countdown in view.
        var isOffered = Clock.Frame > waitFrame && !Player.CheckCoinLimit();
        balloon.SetLock(!(isOffered && IsVideoReady));
        if (isOffered)
            balloonLockTime?.Content = balloonCountdown.TextOf(Player.GetDailyBonusTimeSpan());
        balloonTimeArea?.SetActive(isOffered);
    }

    void ShowVideo()
    {
        cmphase = ChapterMapPhase.Idle;
        // Input stops before the video is shown, since a failing one may call back at once, and a
        // later stop would then never be lifted.
        AspectManager.Instance?.StopEventSystem();
        AdvertisementWrapper.Show(
            MovieType.dailyMovie,
            ClaimVideoCoins,
            () =>
            {
                AspectManager.Instance?.StartEventSystem();
                SetResult(ChapterMapUIResult.InspectAchievement);
            }
        );
    }

    void ClaimVideoCoins()
    {
        // A claim at frame 1000 locks the balloon through frame 1180. A refusal, or the end of
        // both reads, sets 0 and unlocks it sooner; if an answer never comes, the lock runs out by
        // itself.
        waitFrame = Clock.Frame + ValidationFrames;
        var backend = BackendManager.Instance;
        backend.ValidateDailyMovie(
            _ => backend.GetUserInventory(() => backend.GetPlayerStatistics(() => waitFrame = 0)),
            _ => waitFrame = 0
        );
    }

    void SetUpDailyLevel()
    {
        dailyLevel?.SetLock(!Player.IsDailyLevel());
        dailyLevel?.RemoveAllAndAddOnClickListener(() =>
            SelectLevel(Levels.CreateDailyLevel(DailyLevelNumber()), backup: true)
        );
    }

    void UpdateDailyLevel()
    {
        if (dailyLevel is null)
            return;
        dailyLevel.SetLock(!Player.IsDailyLevel());
        dailyLevelLockTime?.Content = dailyLevelCountdown.TextOf(Player.GetDailyLevelTimeSpan());
    }
}
