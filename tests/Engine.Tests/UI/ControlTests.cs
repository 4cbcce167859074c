/*
 * Drives toggles, sliders, scroll views and text fields through pointer and key input, then checks
 * their values and the order in which they report. List and Field build the two larger controls.
 * Sizes are chosen so that the expected positions can be worked out by hand.
 */
using System.Numerics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Xunit;

namespace Hexfable.Engine.Tests.UI;

public sealed class ControlTests : CanvasFixture
{
    [Fact]
    public void In_a_group_the_old_toggle_goes_off_first_and_the_last_one_stays_on()
    {
        var group = Root.Add<ToggleGroup>();
        foreach (var (name, x) in new[] { ("a", 0), ("b", 100) })
            Frame(Root, name, 100, 100, x)
                .Add(new Toggle { Group = group })
                .Changed.Add(on => Seen.Add($"{name} {on}"));

        Click(0, 0);
        Click(100, 0);
        // This toggle is already on. The group does not let it go off, but it reports True once
        // more.
        Click(100, 0);

        Assert.Equal(["a True", "a False", "b True", "b True"], Seen);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_within_its_range()
    {
        var slider = Frame(Root, "slider", 200, 50).Add(new Slider { Max = 10, WholeNumbers = true });
        slider.Changed.Add(value => Seen.Add($"{value}"));

        // The slider spans -100 to 100, so 23 lies at 123/200 of the range: 6.15, rounded to 6.
        // The end point is far outside and gives 10.
        Drag(At(23, 0), At(300, 90));
        // Lowering the maximum pulls the value down with it and reports the change.
        slider.Max = 4;

        Assert.Equal(["6", "10", "4"], Seen);
    }

    [Fact]
    public void A_drag_scrolls_instead_of_clicking_then_coasts_and_comes_to_rest_within_the_ends()
    {
        var view = List(Root, vertical: true);
        // The content is 1000 high in a view of 200. At the start its middle lies 400 below the
        // view's, which brings this row to the centre, under the click.
        AddButton(view.Content.Node, "row", y: 400);
        view.ScrollToStart();
        Click(0, 0);
        Assert.Equal(["row"], Seen);

        // 80 of the 800 pixels that can scroll take the position from 1 to about 0.9.
        Drag(At(0, 0), At(0, 80));
        var released = view.NormalizedPosition.Y;
        Step(300);
        Assert.Single(Seen);
        Assert.InRange(released, 0.85f, 0.9f);
        Assert.InRange(view.NormalizedPosition.Y, 0, released - 0.1f);

        view.ScrollToStart();
        // Pulls past the start. Moving one to one would reach 1.375, so the upper bound of 1.25
        // shows that the content resists.
        Drag(At(0, 0), At(0, -300));
        Assert.InRange(view.NormalizedPosition.Y, 1.01f, 1.25f);
        Step(120);
        Assert.Equal(1, view.NormalizedPosition.Y, 0.001f);
    }

    [Fact]
    public void The_wheel_stops_at_the_end_and_a_sideways_drag_goes_to_the_view_that_scrolls_that_way()
    {
        var pager = List(Root, vertical: false);
        var list = List(pager.Content.Node, vertical: true);

        Do(input => input.Move(At(0, 0)));
        Do(input => input.Wheel(new Vector2(0, -50)));
        // Mostly sideways, so the outer pager takes it from the list under the pointer: 60 of 800
        // pixels move it from 0.5 to about 0.575.
        Drag(At(0, 0), At(-60, 5));

        Assert.Equal(0, list.NormalizedPosition.Y, 0.001f);
        Assert.True(pager.NormalizedPosition.X > 0.55f);
    }

    [Fact]
    public void A_field_edits_at_its_caret_by_whole_characters_and_reports_the_end_once()
    {
        var field = Field(TextContent.Any);
        field.EditEnded.Add(Seen.Add);
        Platform.Clipboard = "x\ny";

        // The caret steps back over b, Backspace removes the whole emoji, and the paste loses its
        // line break: "axy|b". Home and Delete then remove the a. The click outside ends the edit,
        // so later typing is lost.
        Do(input => input.Type("a😀b"));
        Strike(Key.Left);
        Strike(Key.Backspace);
        Strike(Key.Paste);
        Strike(Key.Home);
        Strike(Key.Delete);
        Click(0, 300);
        Do(input => input.Type("ignored"));

        Assert.Equal(["xyb"], Seen);
        Assert.Equal("xyb", field.Value);
    }

    /// <summary>
    /// A minus counts only at the front and a point only once, and none in an integer. The password
    /// is cut to five characters and shown as dots.
    /// </summary>
    [Theory]
    [InlineData(TextContent.Integer, "-1a2.-3", "-123", "-123")]
    [InlineData(TextContent.Decimal, "1.2.3", "1.23", "1.23")]
    [InlineData(TextContent.Password, "secret", "secre", "•••••")]
    public void A_field_takes_only_what_its_kind_and_length_allow(
        TextContent kind,
        string typed,
        string value,
        string shown
    )
    {
        var field = Field(kind);
        Do(input => input.Type(typed));
        Assert.Equal((value, shown), (field.Value, field.Label.Content));
    }

    [Fact]
    public void Escape_ends_an_edit_before_it_counts_as_the_back_key()
    {
        Root.Add<BackKeyTarget>().Pressed.Add(() => Seen.Add("back"));
        Field(TextContent.Any).EditEnded.Add(_ => Seen.Add("ended"));

        Strike(Key.Escape);
        Strike(Key.Escape);

        Assert.Equal(["ended", "back"], Seen);
    }

    static ScrollView List(Node parent, bool vertical)
    {
        var viewport = Frame(parent, "view", 200, 200);
        var content = Frame(viewport, "content", vertical ? 200 : 1000, vertical ? 1000 : 200);
        return viewport.Add(
            new ScrollView
            {
                Content = content.Frame,
                Vertical = vertical,
                Horizontal = !vertical,
            }
        );
    }

    TextField Field(TextContent kind)
    {
        var node = Frame(Root, "field", 300, 60);
        var field = node.Add(
            new TextField
            {
                Label = Frame(node, "text", 300, 60).Add<Text>(),
                ContentType = kind,
                MaxLength = 5,
            }
        );
        // Clicks the middle, where the field lies, so that it is returned ready for typing.
        Click(0, 0);
        return field;
    }
}
