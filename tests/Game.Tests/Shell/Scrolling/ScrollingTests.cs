/*
 * Checks drags, taps and holds on scroll views, page views and item lists. Gestures are played
 * through the harness, with waits that let the layout and the gliding settle before positions are
 * read. Callbacks write to the seen list, which starts empty for each case because xUnit creates a
 * new instance. Pager builds the page view, while Strip and Fill prepare the item list.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Shell.Kit;

namespace Hexfable.Tests.Shell;

public sealed class ScrollingTests
{
    /// <summary>
    /// The shown views cover this point, so a drag from here lands on their content.
    /// </summary>
    static readonly Vector2 Middle = new(360, 640);

    readonly List<string> seen = [];

    /// <summary>
    /// After 30 units the pointer is still over the button, so the click counts; after 200 it has
    /// left.
    /// </summary>
    [Theory, InlineData(30, 1), InlineData(200, 0)]
    public void A_drag_that_ends_on_the_button_it_began_on_still_clicks_it(float sideways, int clicks)
    {
        using var game = UiFixture.Start();
        game.Show(Scrolling(new ScrollRectEx(), Box(Buttons.Round("icon_gear").OnClick(() => seen.Add("click")))));

        game.Wait(0.5f).Drag(Middle, Middle + new Vector2(sideways, 0));

        Assert.Equal(clicks, seen.Count);
    }

    [Theory, InlineData(12, 1), InlineData(30, 1), InlineData(150, 0)]
    public void A_list_button_clicks_after_a_wobbling_tap_but_not_after_the_list_was_scrolled(float way, int clicks)
    {
        using var game = UiFixture.Start();
        game.Show(ScrollList(out var rows));
        // The spaces make the content longer than the view, so the drag can really scroll it.
        rows.With(
            Space(300),
            Buttons.Green("ui.Kit_Ok", out Button button).OnClick(() => seen.Add("click")),
            Space(2000)
        );
        game.Wait(0.5f);
        // Read after the wait, once the layout has placed the button.
        var from = GameHarness.PointOf(button.Node);

        game.Drag(from, from + new Vector2(0, way));

        Assert.Equal(clicks, seen.Count);
    }

    /// <summary>
    /// The five pages have the indexes 0 to 4, so page 3 rests at 3 / 4 = 0.75. From page 2 a drag
    /// of -45 is too short to turn, -140 turns one page on, and 350 turns just one back. On page 0
    /// a drag backwards stays there.
    /// </summary>
    [Theory, InlineData(2, -140, 3), InlineData(2, -45, 2), InlineData(2, 350, 1), InlineData(0, 200, 0)]
    public void A_drag_turns_one_page_at_most_and_the_view_lands_exactly_on_it(int from, float drag, int to)
    {
        using var game = UiFixture.Start();
        var view = Pager(game);
        view.ScrollTo(from, 0);

        game.Wait(3).Drag(Middle, Middle + new Vector2(drag, 0)).Wait(3);

        Assert.Equal(to, view.hIndex);
        Assert.Equal(to / 4f, view.NormalizedPosition.X, 0.00001f);
    }

    [Fact]
    public void A_view_pulled_too_far_goes_back_while_the_finger_is_still_down()
    {
        using var game = UiFixture.Start();
        var view = Pager(game);
        (view.restriction, view.threshold) = (true, 100);

        game.Wait(3).PressAt(Middle).PointAt(Middle + new Vector2(100, 0)).Wait(1);
        // The content has followed the finger, but by less than the full 100 units.
        Assert.InRange(view.CalculateOffset(Vector2.Zero).X, -99, -20);
        // The second pull goes past the threshold of 100 and the view returns to its start. The
        // further small move shows that a finger still down does not pull it out again; it is not
        // released in this test.
        game.PointAt(Middle + new Vector2(340, 0)).Wait(1).PointAt(Middle + new Vector2(350, 0)).Wait(1);

        Assert.Equal(0, view.NormalizedPosition.X, 0.001f);
    }

    [Fact]
    public void Scrolling_by_hand_raises_the_frame_rate()
    {
        using var game = UiFixture.Start();
        game.Show(ScrollList(out var rows));
        rows.With(Space(2000));
        // After two quiet seconds the rate is not 60, so the 60 after the drag must come from the
        // scrolling.
        Assert.NotEqual(60, game.Wait(2).Host.TargetFrameRate);

        Assert.Equal(60, game.Drag(Middle, Middle + new Vector2(0, 200)).Host.TargetFrameRate);
    }

    [Fact]
    public void An_entry_is_previewed_then_confirmed_and_clearing_forgets_marks_and_focus()
    {
        using var game = UiFixture.Start();
        var list = Strip("a", "b", "c");
        Assert.Equal([false, true, false], Marks(list));

        // The first click on an entry previews it and moves the mark; the second click on the same
        // entry confirms it.
        game.Click(list.Content.Children[2]).Click(list.Content.Children[2]);
        Assert.Equal([false, false, true], Marks(list));

        list.Clear();
        // The empty name matches no entry, so none is marked. The next click hits the place where
        // c was confirmed, yet z is only previewed, which shows that the focus was forgotten.
        Fill(list, ["x", "y", "z"], selected: "");
        game.Step().Click(list.Content.Children[2]).Click(list.CancelButton);
        Assert.Equal(["preview c", "enter c", "preview z"], seen);
        Assert.False(list.IsAlive);
    }

    /// <summary>
    /// The hold that picks an entry up takes between 0.8 and 1.2 seconds. Moving 150 to the right
    /// then brings the first entry to index 1.
    /// </summary>
    [Theory, InlineData(0.8f, 0), InlineData(1.2f, 1)]
    public void A_long_hold_moves_an_entry_and_a_short_one_only_scrolls(float seconds, int place)
    {
        using var game = UiFixture.Start();
        var list = Strip("a", "b", "c");
        list.canSort = true;
        var entry = list.Content.Children[0];
        game.Step(2);
        var (from, way) = (GameHarness.PointOf(entry), new Vector2(150, 0));

        game.PressAt(from).Wait(seconds).PointAt(from + way).ReleaseAt(from + way);

        Assert.Equal((place, false), (entry.SiblingIndex, list.ScrollView.Require<ScrollView>().IsDragging));
        // Neither gesture counts as a click, so no preview or confirmation is logged.
        Assert.Empty(seen);
    }

    /// <summary>
    /// The content is five pages of 560 wide, and hNodeNum must match that count for the pages to
    /// rest at quarters.
    /// </summary>
    static SnapScrollRect Pager(GameHarness game)
    {
        var view = new SnapScrollRect
        {
            Horizontal = true,
            Vertical = false,
            snap = true,
            hNodeNum = 5,
        };
        game.Show(Scrolling(view, Box().Size(5 * 560, 400)));
        return view;
    }

    /// <summary>
    /// Tells for each entry, in order, whether its "select" child is switched on.
    /// </summary>
    static IEnumerable<bool> Marks(ItemList list) =>
        list.Content.Children.Select(entry => entry.Find("select")!.ActiveSelf);

    ItemList Strip(params string[] names)
    {
        var list = WidgetTemplates.ItemList.Create();
        // A new list is inactive: it is filled first, and Show then makes it visible.
        Assert.False(list.Node.IsActive);
        Fill(list, names, selected: "b");
        list.Show();
        return list;
    }

    /// <summary>
    /// Adds the entries in order and marks the one whose name equals the selected text. The
    /// callbacks log "preview" or "enter" with the name, so seen tells which entry was used and
    /// how.
    /// </summary>
    void Fill(ItemList list, string[] names, string selected)
    {
        foreach (var name in names)
            list.Add(
                new Item(Picture.White, () => seen.Add($"preview {name}"), () => seen.Add($"enter {name}")),
                name == selected
            );
    }
}
