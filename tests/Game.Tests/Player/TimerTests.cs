/*
 * Pins down the stocks that refill by the clock: hearts, videos, heart requests, the login bonus
 * and the daily level. The tests move time with Wait or Restart, spend through the Dec methods,
 * and read back counts and remaining waits. Where spending must outlive a Restart,
 * PlayerDataManager.Save comes before it. Unless Mirror sets another interval, a heart takes 300
 * seconds to return and at most 5 are held.
 */
using System;
using System.Linq;
using CsCheck;
using Hexfable.Player;
using Xunit;

namespace Hexfable.Tests.Player;

public sealed class TimerTests : PlayerFixture
{
    /// <summary>
    /// Spending 3 of 5 leaves 2. After 450 seconds one heart is back and 150 of the next 300
    /// seconds remain; after 901 all three are back, and a full stock reports no wait.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 300)]
    [InlineData(299, 2, 1)]
    [InlineData(300, 3, 300)]
    [InlineData(450, 3, 150)]
    [InlineData(901, 5, 0)]
    public void Hearts_recover_while_the_game_is_closed(int secondsAway, int hearts, float secondsToNext)
    {
        Assert.True(Player.DecStamina(3));
        PlayerDataManager.Save();

        Restart(Noon.AddSeconds(secondsAway));

        Assert.Equal(
            (hearts, secondsToNext),
            (Player.GetStaminaNow(), Player.GetStaminaRecoverySeconds(toFull: false))
        );
    }

    /// <summary>A clock put forward and then right again leaves every moment of refilling days ahead.</summary>
    [Fact]
    public void After_the_clock_goes_back_each_stock_fills_again_within_its_longest_wait()
    {
        // Some stocks are due only strictly after their moment, so at Noon itself the heart
        // request would still be refused.
        Wait(seconds: 1);
        Assert.True(Player.DecStamina(5));
        // Ends because DecMovie returns false once the shared video stock is empty.
        while (Player.DecMovie(MovieType.coin, 1)) { }
        Assert.True(Player.DecRequestHeart(1));
        Assert.True(Player.DecLoginBonus(1));
        PlayerDataManager.Save();

        // The saved moments now lie eight days ahead. The wait must be cut to the longest that an
        // empty stock can need: 300 seconds for one heart, 5 × 300 = 1500 for all.
        Restart(Noon.AddDays(-8));

        Assert.Equal((0, 300), (Player.GetStaminaNow(), Player.GetStaminaRecoverySeconds(toFull: false)));
        Assert.Equal(1500, Player.GetStaminaRecoverySeconds(toFull: true));
        Assert.False(Player.IsMoviePlayable(MovieType.coin));
        Wait(seconds: 300);
        Assert.Equal(1, Player.GetStaminaNow());
        PlayerDataManager.Save();
        // Counted from the corrected clock, one day and one second is enough for all four stocks;
        // the extra second passes those that are due strictly after their moment.
        Restart(Time.Now.AddDays(1).AddSeconds(1));
        Assert.Equal(
            (5, true, true, true),
            (
                Player.GetStaminaNow(),
                Player.IsMoviePlayable(MovieType.coin),
                Player.IsGetRequestHeart(),
                Player.IsGetLoginBonus()
            )
        );
    }

    [Fact]
    public void Hearts_beyond_the_maximum_are_lost_and_none_can_be_used_beyond_the_last()
    {
        // Adding to a full stock still succeeds, but the count stays at 5: the sixth single spend
        // below is the first to fail.
        Assert.True(Player.AddStamina(10));
        Assert.Equal([true, true, true, true, true, false], Enumerable.Range(0, 6).Select(_ => Player.DecStamina(1)));
        Assert.False(Player.IsPlayable());
        // With no hearts left, this amount is refused rather than capped; the full wait of 1500
        // seconds shows that the count is still zero.
        Assert.False(Player.AddStamina(int.MaxValue));
        Assert.Equal(1500, Player.GetStaminaRecoverySeconds(toFull: true));
    }

    [Fact]
    public void Endless_hearts_add_up_refill_the_others_and_are_not_used()
    {
        Player.DecStamina(5);
        Player.AddStaminaInfinity(60);
        Assert.Equal((0, true), (Player.GetStaminaNow(), Player.IsPlayable()));

        // Endless time counts towards recovery as soon as it is added: 60 seconds gave no heart,
        // while 60 + 540 = 600 give 600 / 300 = 2. Until it runs out, DecStamina returns false and
        // takes nothing.
        Player.AddStaminaInfinity(540);
        Assert.False(Player.DecStamina(1));
        Assert.Equal((2, 600), (Player.GetStaminaNow(), Player.GetRemainingTimeSpan_StaminaInfinity().TotalSeconds));

        Wait(seconds: 600);
        Assert.True(Player.DecStamina(1));
    }

    [Fact]
    public void The_server_may_set_the_intervals()
    {
        (Mirror.StaminaRecoverySeconds, Mirror.RequestHeartRecoverySeconds) = (60, 90);
        Assert.False(Player.DecRequestHeart(1)); // Due only strictly after its moment.
        Wait(seconds: 1);
        Player.DecStamina(1);

        // The calls run from left to right: the first uses the only request, the second finds none
        // and leaves the wait at its full 90 seconds.
        Assert.Equal((true, false), (Player.DecRequestHeart(1), Player.DecRequestHeart(1)));
        Assert.Equal(
            (60, 90),
            (Player.GetStaminaRecoverySeconds(toFull: true), Player.GetRequestHeartTimeSpan().TotalSeconds)
        );
    }

    [Fact]
    public void Coin_and_heart_videos_share_an_allowance_and_the_daily_video_has_its_own()
    {
        Wait(seconds: 1);
        // Two coin and two heart videos use up the shared allowance of 4, so either kind is then
        // refused, while the daily video can still be taken once.
        Player.DecMovie(MovieType.coin, 2);
        Player.DecMovie(MovieType.life, 2);
        Assert.False(Player.DecMovie(MovieType.coin, 1));
        Assert.False(Player.IsMoviePlayable(MovieType.life));
        Assert.Equal(
            (true, false),
            (Player.DecMovie(MovieType.dailyMovie, 1), Player.DecMovie(MovieType.dailyMovie, 1))
        );

        // One video is added and one comes back after 21600 seconds, which makes 2.
        Player.AddMovie(1);
        Wait(seconds: 21600);
        Assert.Equal(2, Player.GetMovieNow());
    }

    [Fact]
    public void The_daily_video_is_offered_on_the_servers_word()
    {
        Assert.Equal((true, TimeSpan.MaxValue), (Player.IsDailyMovie(), Player.GetDailyBonusTimeSpan()));
        // A moment still ahead withholds the video, and reaching it exactly is enough, unlike the
        // heart request. Clearing the session withdraws the offer although the moment has passed.
        Mirror.DailyBonus = Noon.AddSeconds(10);
        Assert.False(Player.IsMoviePlayable(MovieType.dailyMovie));
        Wait(seconds: 10);
        Assert.True(Player.IsMoviePlayable(MovieType.dailyMovie));
        PlayerDataManager.ClearSession();
        Assert.False(Player.IsDailyMovie());
    }

    /// <summary>
    /// Both cases end at 15:00: used at 14:00 the level is 1 hour away, used at 16:00 it has missed
    /// that day's reset and waits 23 hours.
    /// </summary>
    [Theory, InlineData(14, 1), InlineData(16, 23)]
    public void The_daily_level_returns_at_the_next_reset_hour(int usedAtHour, int hoursToWait)
    {
        Wait(seconds: (usedAtHour - 12) * 3600);
        Assert.Equal((true, false), (Player.DecDailyLevel(), Player.DecDailyLevel()));
        Assert.Equal(TimeSpan.FromHours(hoursToWait), Player.GetDailyLevelTimeSpan());
    }

    [Fact]
    public void One_frame_sees_one_time()
    {
        // The first call fixes the time for this frame. The clock then moves without a step, so
        // only a forced call sees the new time.
        Player.GetNowSafety();
        Time.Now = Noon.AddSeconds(5);
        Assert.Equal(Noon, Player.GetNowSafety());
        Assert.Equal(Time.Now, Player.GetNowSafety(force: true));
    }

    [Fact]
    public void No_setting_of_the_clock_breaks_the_counts()
    {
        // Random dates would hardly ever hit the two ends of the DateTime range, where adding or
        // subtracting an interval can overflow, so these are mixed in by name.
        var moments = Gen.OneOf(
            Gen.DateTime,
            Gen.Const(DateTime.MinValue),
            Gen.Const(DateTime.MaxValue),
            Gen.Const(Noon)
        );
        moments
            .Array[1, 4]
            .Sample(
                clocks =>
                {
                    foreach (var now in clocks)
                    {
                        // Each start reads what the round before saved under an unrelated clock,
                        // so a sample covers jumps both forwards and backwards.
                        Restart(now);
                        Assert.InRange(Player.GetStaminaNow(), 0, 5);
                        Assert.InRange(Player.GetMovieNow(), 0, 4);
                        Assert.InRange(Player.GetStaminaRecoverySeconds(toFull: false), 0, 300);
                        Player.DecStamina(1);
                        Player.AddStaminaInfinity(60);
                        Player.DecMovie(MovieType.coin, 1);
                        Player.AddMovie(1);
                        Player.DecLoginBonus(1);
                        Player.DecRequestHeart(1);
                        Player.DecDailyLevel();
                        PlayerDataManager.Save();
                    }
                    // Without this, the next sample would start from the record of the last one
                    // and a failure could not be repeated from its clocks alone.
                    Engine.Storage.Preferences.DeleteAll();
                },
                threads: 1
            );
    }
}
