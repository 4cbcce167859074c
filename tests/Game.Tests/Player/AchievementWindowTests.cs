/*
 * Drives the achievement window and the completion banner inside a running shell. Samples supplies
 * achievements in fixed states, which the tests hand to the controller or straight to the banner,
 * so no real progress is needed. Opening, closing and announcing take time, so the checks come
 * after a wait.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using Hexfable.Tests.Shell;
using Xunit;

namespace Hexfable.Tests.Player;

public sealed class AchievementWindowTests
{
    static AchievementWindow Window => AchievementWindow.Instance!;

    static List<AchievementClone> Rows => World.FindAll<AchievementClone>();

    [Fact]
    public void Rows_show_progress_and_rewards_and_are_reused()
    {
        using var game = ShellFixture.Start();
        // Replaces the controller's list before the window opens, since the rows are filled from
        // it at that moment.
        var achievements = AchievementController.Instance!.achievements = Samples();
        var open = Buttons.Round("icon_trophy");
        game.Show(open.OnClick(open.Require<ButtonDependencies>().OpenAchievementWindow)).Click(open).Wait(0.5f);

        var rows = Rows;
        // All goals are 20. A count of 0 still shows a stub of 10, 5 gives a quarter of 320, and
        // 25 is cut off at the full width, though the number beside it stays 25.
        Assert.Equal([10, 80, 320], rows.Select(row => row.gaugeScore.Node.Frame.Size.X));
        Assert.Equal([0, 5, 25], rows.Select(row => row.numberScore.value));
        Assert.Equal([false, false, true], rows.Select(row => row.completeIcon.Node.IsActive));
        Assert.Equal([true, false, false], rows.Select(row => row.rewCoinNumber.Node.IsActive));
        Assert.Equal([false, true, false], rows.Select(row => row.rewLock.Node.IsActive));
        Assert.Equal([false, false, true], rows.Select(row => row.rewLock2.Node.IsActive));

        achievements[0].master!.invisible = true;
        game.Click(World.Find<RefreshButton>()!).Step();
        // The same row objects must be back, now showing the second and third achievement, and the
        // spare row must be gone.
        Assert.Equal(rows[..2], Rows);
        Assert.Equal([5, 25], Rows.Select(row => row.numberScore.value));
    }

    [Fact]
    public void The_window_takes_the_pointer_only_while_it_is_open()
    {
        using var game = ShellFixture.Start();
        Window.SwitchWindow();
        game.Wait(0.5f);
        Assert.NotNull(EventSystem.Current.HitAt(Screen.Size / 2));

        game.Press(Key.Escape).Wait(0.5f);
        Assert.False(Window.isShowing);
        Assert.Null(EventSystem.Current.HitAt(Screen.Size / 2));

        // Opens and closes within one frame; the second call must win over an opening that has
        // only just begun.
        Window.SwitchWindow();
        Window.SwitchWindow();
        game.Wait(0.5f);
        Assert.Null(ShellFixture.Showing("achievements.Title"));
    }

    [Fact]
    public void Completions_of_one_moment_are_announced_in_turn()
    {
        using var game = ShellFixture.Start();
        var banner = World.Find<AchievementDisplay>()!;
        var completed = Samples()[..3];
        Array.ForEach(completed, banner.DisplayAchievement);

        // Starts half a display time in, so each check falls in the middle of a banner's turn, at
        // 0.5, 1.5 and 2.5 times its length. By 3.5 the queue has run dry.
        game.Wait(banner.displayTime / 2f);
        foreach (var achievement in completed)
        {
            Assert.True(banner.displayUI!.Node.IsActive);
            Assert.Equal(achievement.description.mainText, banner.displayTextLTI!.text);
            game.Wait(banner.displayTime);
        }
        Assert.False(banner.displayUI!.Node.IsActive);
    }

    /// <summary>
    /// In order: untouched with a coin reward, a quarter done with a unit, completed beyond its
    /// goal, and one that is invisible and must get no row.
    /// </summary>
    internal static Achievement[] Samples()
    {
        var coins = new Reward { type = Reward.Type.コインをゲット, count = 300 };
        var unit = new Reward
        {
            type = Reward.Type.ユニットを取得,
            targetGuid = GameContent.Current.Get<UnitMaster>("jack").guid,
        };
        return
        [
            new(Master("Collect 20 stars", coins)),
            new(Master("Clear 20 levels with three stars each", unit)) { currentValue = 5 },
            new(Master("Use 20 skills", unit)) { currentValue = 25, completeCount = 1 },
            new(Master("A secret", coins, invisible: true)),
        ];

        // The requirement is the same whatever the description says; only text, reward and
        // visibility vary, and progress is set on the achievement itself.
        static AchievementMaster Master(string description, Reward reward, bool invisible = false) =>
            new()
            {
                description = description,
                reward = reward,
                require = new(Require.Type.累計星獲得数),
                requiredValue = 20,
                invisible = invisible,
            };
    }
}
