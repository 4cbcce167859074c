/*
 * Checks how long the front canvas's views live and how its fades give way to each other. View
 * builds templates whose Probe components write their names into the shared restarts list, so the
 * tests can count and order the restarts. ViewKeeper maps a template to its living instance, which
 * tells a view shown again from a newly built one.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Shell.FrontCanvas;
using static Hexfable.Tests.Shell.ShellFixture;

namespace Hexfable.Tests.Shell;

public sealed class FrontCanvasTests
{
    /// <summary>
    /// The test framework makes a new object for each test, so the list starts out empty every
    /// time.
    /// </summary>
    readonly List<string> restarts = [];

    [Fact]
    public void A_mode_view_lasts_for_its_mode_and_restarts_at_every_showing()
    {
        using var game = Start();
        var banner = Front.shuffleTemplate = View("first", "second");

        Front.ChangeTo(Mode.Shuffle);
        var shown = ViewKeeper.Instance.GetInstance(banner)!;
        Front.ChangeTo(Mode.Shuffle);
        // Entering the same mode again restarts the same instance. Both components on the root
        // restart in order, while the probe on the child node does not, so "child" is missing from
        // the list.
        Assert.Equal(["first", "second", "first", "second"], restarts);
        Assert.Same(shown, ViewKeeper.Instance.GetInstance(banner));

        Front.ChangeTo(Mode.None);
        // The keeper forgets the view at once, but the view itself is alive until the next step
        // has run.
        Assert.False(shown.Node.IsActive || ViewKeeper.Instance.IsExist(banner));
        game.Step();
        Assert.False(shown.IsAlive);
    }

    [Fact]
    public void A_resident_view_stays_and_restarts_only_when_a_new_scene_needs_a_new_one()
    {
        using var game = Start();
        var hud = View("hud");
        (Front.hudCanvasTemplate2, Front.popupCanvas2Template) = (hud, null);
        // The mode brings the view up; leaving the mode and coming back must neither hide nor
        // restart it, hence the single entry.
        Front.ChangeTo(Mode.CreateField);
        Front.ChangeTo(Mode.None);
        Assert.True(ViewKeeper.Instance.GetInstance(hud)!.Node.IsActive);
        Front.ChangeTo(Mode.CreateField);
        Assert.Single(restarts);

        // The reload takes the old instance with it, so the next call builds a new one, and that
        // accounts for the second restart.
        game.LoadPuzzle();
        ViewKeeper.SetActive(hud, true, resident: true);
        Assert.Equal(2, restarts.Count);
    }

    [Fact]
    public void A_kept_view_is_hidden_and_shown_again()
    {
        using var game = Start();
        var view = View("kept");
        ViewKeeper.SetActive(view, true);
        var shown = ViewKeeper.Instance.GetInstance(view)!;

        // With keep the view is hidden but survives the step, so the same instance can be shown
        // again.
        ViewKeeper.SetActive(view, false, keep: true);
        game.Step();
        Assert.False(shown.Node.IsActive);
        ViewKeeper.SetActive(view, true);
        Assert.True(shown.Node.IsActive);
    }

    [Fact]
    public void A_new_fade_or_mode_ends_the_running_fade_first()
    {
        using var game = Start();
        Front.FadeOutToFadeColor(Color.White, 10);
        game.Step();
        // The fade has run for one frame of its ten seconds. Changing the mode has to jump it to
        // its end, fully covered, and still open the new mode.
        Front.ChangeTo(Mode.Attention);
        Assert.Equal(1, Front.fadePlaneCompo.Alpha);
        Assert.True(Front.ezAttentionCompo.Node.IsActive);

        Front.FadeInFromFadeColor(Color.White, 10);
        Front.FadeInFromFadeColor(Color.Black, 1);
        Assert.Equal(1, Front.fadePlaneCompo.Alpha);
        // Longer than the second fade's one second but far short of the first one's ten, so an
        // alpha of 0 shows that the second fade is the one running.
        game.Wait(1.1f);
        Assert.Equal(0, Front.fadePlaneCompo.Alpha);
    }

    [Fact]
    public void The_user_line_does_not_give_the_login_away()
    {
        using var game = Start();
        Assert.StartsWith($"User:{MasterManager.GetDeviceLabel()}\n", Front.UserId.Content);
        Assert.DoesNotContain(MasterManager.GetOrCreateUUID().ToString(), Front.UserId.Content);
    }

    /// <summary>
    /// The template is named after the first part, and its factory builds a new node tree for each
    /// instance, with one probe per part on the root.
    /// </summary>
    Template<RestartableView> View(params string[] parts) =>
        new(
            parts[0],
            () =>
            {
                var root = new Node().With(new Node().Having(new Probe("child", restarts)));
                return parts.Aggregate(root, (node, part) => node.Having(new Probe(part, restarts)));
            }
        );

    sealed class Probe(string name, List<string> restarts) : RestartableView
    {
        public override void Restart() => restarts.Add(name);
    }
}
