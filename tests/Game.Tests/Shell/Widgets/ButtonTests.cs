/*
 * Tests how buttons and toggles react: clicks in quick succession, change reports, the "new"
 * badge, on and off faces, and the language choice. Most tests show one widget through UiFixture,
 * act on it by click or by call, and compare the recorded events or the state of its nodes.
 */
using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Shell.Kit;

namespace Hexfable.Tests.Shell;

public sealed class ButtonTests
{
    /// <summary>
    /// In the first case the click at 0.2 s makes a double and the one at 0.3 s is swallowed. In
    /// the second, the click at 0.4 s is too late for a double and too early for a press, and the
    /// one at 0.6 s is past the cool down and presses again. Without a cool down each click is a
    /// press, even with doubles enabled.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, new[] { 0.2f, 0.1f }, "press double")]
    [InlineData(0.5f, true, new[] { 0.4f, 0.2f }, "press press")]
    [InlineData(1, false, new[] { 0.1f, 0.1f }, "press")]
    [InlineData(0, true, new[] { 0f, 0f }, "press press press")]
    [InlineData(0, false, new[] { 0f }, "press press")]
    public void Clicks_within_the_cool_down_are_a_double_click_or_nothing(
        float coolDown,
        bool doubles,
        float[] pauses,
        string expected
    )
    {
        using var game = UiFixture.Start().Show(Buttons.Round("icon_gear", out ButtonEx button));
        (button.buttonCoolDown, button.maxClickInterval, button.enableDoubleClick) = (coolDown, 0.3f, doubles);
        // A negative interval must leave the 0.3 in force; otherwise the first case could not get
        // its double click.
        button.maxClickInterval = -1;
        var seen = new List<string>();
        button.Clicked.Add(() => seen.Add("press"));
        button.onDoubleClick.Add(() => seen.Add("double"));

        // One click comes before the pauses, so there is one more click than there are pauses.
        button.OnPointerClick(default);
        foreach (var pause in pauses)
        {
            game.Wait(pause);
            button.OnPointerClick(default);
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void A_toggle_reports_its_change_and_then_on_or_off_but_only_for_a_change()
    {
        using var game = UiFixture.Start().Show(Switch(out ToggleEx toggle));
        var seen = new List<string>();
        toggle.Changed.Add(on => seen.Add($"{on}"));
        toggle.onValueOn.Add(() => seen.Add("on"));
        toggle.onValueOff.Add(() => seen.Add("off"));

        game.Click(toggle);
        // The click has already turned it on, so this is no change and must not be reported. The
        // next call does change the value but asks for silence.
        toggle.isOn = true;
        toggle.Set(false, sendCallBack: false);

        Assert.Equal(["True", "on"], seen);
    }

    [Fact]
    public void The_new_badge_outlasts_being_hidden_and_stays_off_once_its_reason_is_gone()
    {
        using var game = UiFixture
            .Start()
            .Show(Buttons.Round("icon_gear", out ButtonDependencies button).WithNewBadge());
        // The lambda reads this variable anew at each call, so changing it later changes the
        // badge's reason.
        var isNew = true;
        button.SetNewIconFunction(() => isNew);
        game.Wait(0.5f);
        // Hiding and showing the button must not lose the lit state.
        button.SetActive(false);
        button.SetActive(true);
        game.Wait(0.5f);
        Assert.True(button.newIcon!.IsIn("On"));

        isNew = false;
        // A single frame without a reason is enough to put the badge out for good; the reason
        // coming back does not light it again.
        game.Step();
        isNew = true;
        game.Wait(0.5f);
        Assert.True(button.newIcon.IsIn("Off"));
    }

    [Fact]
    public void A_button_switches_a_lone_face_and_an_image_needs_both()
    {
        var (button, image) = (
            new ButtonDependencies { offObject = new Node() },
            new ImageDependencies { offObject = new Node() }
        );

        button.SetOnOff(true);
        image.SetOnOff(true);

        // Neither widget has an on face. The button hides its off face all the same, while the
        // image leaves its own untouched.
        Assert.Equal((false, true), (button.offObject.ActiveSelf, image.offObject.ActiveSelf));
    }

    [
        Theory,
        InlineData("zhtw", SystemLanguage.ChineseTraditional, true),
        InlineData("frfr", SystemLanguage.English, false)
    ]
    public void Choosing_a_language_saves_it_and_starts_over(string tag, SystemLanguage language, bool reloads)
    {
        using var game = UiFixture.Start().Show(Buttons.Round("icon_gear", out ButtonDependencies button));
        // Gives the reload a small scene to go to, with just the level data and the player manager
        // that the final check reads.
        game.World.Scenes.Define(
            GameEnv.PuzzleScene,
            () => [DataTemplates.Levels.Build(), PlayerTemplates.Manager.Build()]
        );

        button.ChangeLanguage(tag);
        game.Step(2);

        // The old button is gone only if the scene was loaded again. An unsupported tag such as
        // "frfr" keeps English and the running scene.
        Assert.Equal((language, reloads), (PlayerDataManager.Instance.GetUserLang(), !button.IsAlive));
    }
}
