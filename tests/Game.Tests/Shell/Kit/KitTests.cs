/*
 * Tests the kit as a player meets it: layout in several window shapes, windows that open and
 * close, locks, meters and digits in the world. Most of the larger tests build a KitSheet after
 * starting the game, while the others show just the parts they need. Input goes through the
 * harness, whose waits let animations finish or stop them halfway. Reach tells whether a control
 * can be clicked and what covers it.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Shell.Kit;

namespace Hexfable.Tests.Shell;

public sealed class KitTests
{
    /// <summary>
    /// The cases run from a narrow upright window to a wide one and pair each shape with another
    /// language, so text widths and proportions vary together.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 540, 960)]
    [InlineData(SystemLanguage.Japanese, 768, 1024)]
    [InlineData(SystemLanguage.ChineseSimplified, 1024, 768)]
    [InlineData(SystemLanguage.ChineseTraditional, 1920, 1080)]
    public void Every_control_works_after_the_window_changes_shape(SystemLanguage language, int width, int height)
    {
        using var game = UiFixture.Start(language, 600, 1300);
        var sheet = new KitSheet();
        // The steps before the resize let the tall layout settle first, so the controls must work
        // after being laid out again.
        game.Step(3).Resize(width, height);

        game.Click(sheet.Music).Click(sheet.Volume).Click(sheet.Name).Type("Jack").Click(sheet.Fruit);
        // Peach can be looked up by name only while the dropdown is open, so this has to follow
        // the click on Fruit.
        game.Click(World.FindNamed("Peach")!).Click(sheet.Rows.Children[^1].GetInChildren<Button>()!);
        // Comes after the click on a card, because choosing this tab hides Rows.
        game.Click(World.FindNamed("Empty")!);
        Assert.Equal(
            (false, "Jack", 2, false),
            (sheet.Music.IsOn, sheet.Name.Value, sheet.Fruit.Value, sheet.Fruit.IsOpen)
        );
        Assert.Equal(0.5f, sheet.Volume.Value, 0.01f);
        Assert.Equal(("Empty", false), (sheet.Tab.ActiveState, sheet.Rows.IsActive));

        game.Click(sheet.Open).Wait(0.5f);
        Assert.True(Reach.Of(sheet.Ok.Node).IsReachable);
        // Checked while the window is open, so its texts are measured along with those of the
        // page.
        Assert.Empty(GameHarness.OverflowingTexts());
    }

    [Fact]
    public void A_screen_at_rest_allocates_nothing()
    {
        using var game = UiFixture.Start();
        var sheet = new KitSheet();
        // Three seconds let the window finish opening and the hover on Ok settle, so no animation
        // is left to allocate.
        game.Click(sheet.Open).PointAt(GameHarness.PointOf(sheet.Ok.Node)).Wait(3);
        // Switching this node off keeps its own work out of the measurement.
        World.FindNamed("Touch")!.SetActive(false);
        game.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the world directly instead of through the harness, whose own allocations on this
        // thread would be counted too.
        for (var frame = 0; frame < 100; frame++)
            game.World.Step(1 / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_window_rests_in_StartIdle_and_takes_no_click_once_it_is_closing()
    {
        using var game = UiFixture.Start();
        var sheet = new KitSheet();
        var gateway = sheet.Window.Require<FsmGateway>();
        var clicks = 0;
        // Adds closing to Ok, so one click both counts and starts to close the window.
        sheet.Ok.Node.Closing().OnClick(() => clicks++);

        gateway.SendEvent(FsmEvents.Open);
        // StartIdle is reached when the opening has finished; from then on the window rests and
        // takes clicks.
        game.Until(() => gateway.IsStableState(FsmStates.StartIdle), seconds: 1);
        Assert.Equal("Backdrop", Reach.Of(sheet.Open.Node).CoveredBy?.Name);
        var point = Reach.Of(sheet.Ok.Node).Point;
        // Two complete clicks at the same point: the first counts and starts the closing, the
        // second arrives during it and is ignored. The inner node is still active because the
        // closing animation has not ended.
        game.PressAt(point).ReleaseAt(point).PressAt(point).ReleaseAt(point);
        Assert.Equal((1, true), (clicks, sheet.ModalWindow.IsActive));

        // Sent while the window is still closing. It opens again, and the next click counts, which
        // brings the total to 2.
        gateway.SendEvent(FsmEvents.Open);
        game.Wait(1).Click(sheet.Ok).Wait(1);
        Assert.Equal((2, false), (clicks, sheet.ModalWindow.IsActive));
    }

    [Fact]
    public void Escape_closes_the_window_opened_last_and_one_without_a_close_button_swallows_it()
    {
        using var game = UiFixture.Start();
        // The tree order is top, stubborn, middle, but the opening order is stubborn, middle, top.
        // Escape must follow the latter.
        game.Show(
            Modal("", out var top),
            Modal(new WindowStyle("") { Closable = false, StartsOpen = true }, out var stubborn),
            Modal("", out var middle)
        );
        middle.SetActive(true);
        game.Wait(0.5f);
        top.SetActive(true);

        game.Wait(0.5f).Press(Key.Escape).Wait(0.5f);
        // The first Escape takes only the top window; full opacity shows that the middle one has
        // not begun to fade. The second closes the middle one, and the third stops at the window
        // that cannot be closed.
        Assert.Equal((false, true, 1), (top.IsActive, middle.IsActive, middle.Opacity));
        game.Press(Key.Escape).Wait(0.5f).Press(Key.Escape).Wait(0.5f);
        Assert.Equal((false, true), (middle.IsActive, stubborn.IsActive));
    }

    [Fact]
    public void A_lock_face_swallows_clicks_until_it_is_taken_off()
    {
        using var game = UiFixture.Start();
        var sheet = new KitSheet();
        var clicks = 0;
        sheet.Locked.RemoveAllAndAddOnClickListener(() => clicks++);

        // Clicks by position rather than on the control, so the lock face lying over the button
        // receives it.
        game.Step(2).ClickAt(GameHarness.PointOf(sheet.Locked.Node));
        Assert.Equal(0, clicks);
        sheet.Locked.SetLock(false);
        game.Click(sheet.Locked);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Meters_show_their_first_values_at_once_and_glide_to_later_ones()
    {
        using var game = UiFixture.Start();
        var meters = Column(
            Digits(out var shown).Rolling(out var coins),
            Gauge(out GaugeView gauge),
            Badge(out var badge)
        );
        var machine = meters.AddMachine(FsmNames.FSM, out var gateway);
        machine
            .Shows(FsmVars.Input_CoinValue, coins)
            .Shows(FsmVars.Input_CoinValue, badge)
            .Shows(FsmVars.Input_CoinValue, FsmVars.Input_StarMaxNumber, gauge);
        var fill = gauge.Node.Require<Image>();
        // Both values are in place before the meters are shown, so they start at 100 and 100 / 400
        // = 0.25 without gliding.
        gateway.SetIntValue(FsmVars.Input_StarMaxNumber, 400);
        gateway.SetIntValue(FsmVars.Input_CoinValue, 100);
        game.Show(meters);
        Assert.Equal((100, 0.25f, true), (shown.value, fill.FillAmount, badge.Node.IsActive));

        gateway.SetIntValue(FsmVars.Input_CoinValue, 0);
        // Short enough to catch number and gauge between their old and new values; the next wait
        // lets them arrive. The badge hides at 0.
        game.Wait(0.15f);
        Assert.InRange(shown.value, 1, 99);
        Assert.InRange(fill.FillAmount, 0.01f, 0.24f);
        game.Wait(1);
        Assert.Equal((0, 0, false), (shown.value, fill.FillAmount, badge.Node.IsActive));
    }

    [Theory, InlineData(7), InlineData(1234)]
    public void Digits_for_the_board_are_centred_on_their_node_at_the_asked_height(int value)
    {
        using var game = UiFixture.Start();
        var node = WorldDigits(out var number, height: 0.4f).Spawn();
        number.SetValue(value);
        game.Step();

        // Brings the glyph bounds into world space, so they compare directly with the node's
        // position and the asked height.
        var glyphs = node.GetAllInChildren<SpriteRenderer>()
            .Select(it => it.LocalRect.Transform(it.Node.WorldMatrix))
            .ToList();
        // Spans from the first glyph to the last; with a single digit both are the same glyph.
        var row = Rect.Between(glyphs[0].Min, glyphs[^1].Max);
        Assert.Equal(0, Vector2.Distance(row.Center, node.Position), 0.001f);
        Assert.Equal(0.4f, row.Height, 0.001f);
    }
}
