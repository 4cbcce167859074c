/*
 * Checks which object receives the pointer or a key, in what order the events arrive, and which
 * presses count as clicks. Buttons lie on the canvas, while Piece spawns objects in the world
 * beneath it whose Witness writes to the same Seen list, so the order across both can be compared.
 * Reach is checked alongside, since it tells what covers a node and where it can be hit.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Xunit;

namespace Hexfable.Engine.Tests.UI;

public sealed class EventSystemTests : CanvasFixture
{
    [Fact]
    public void A_click_goes_to_what_is_drawn_on_top_and_the_world_lies_under_the_canvas()
    {
        Piece("piece", Vector2.Zero);
        var (under, over) = (AddButton(Root, "under"), AddButton(Root, "over"));

        Click(0, 0);
        Assert.Equal(over.Node, Reach.Of(under.Node).CoveredBy);
        over.Node.Add(new CanvasGroup { BlocksPointer = false });
        Click(0, 0);
        // A canvas that is not interactable still shields the world, so the next click adds
        // nothing. The piece gets the pointer only when the root is switched off.
        Root.Add(new CanvasGroup { Interactable = false });
        Click(0, 0);
        Root.SetActive(false);
        Click(0, 0);

        Assert.Equal(["over", "under", "enter piece", "down piece", "up piece"], Seen);
    }

    [Fact]
    public void A_trace_leaves_one_piece_before_it_enters_the_next_and_ends_on_the_one_it_began_on()
    {
        Piece("a", Vector2.Zero);
        // One world unit is 100 reference pixels, so this piece lies under At(100, 0). With a
        // radius of 0.45 the two areas do not touch.
        Piece("b", Vector2.UnitX);

        Drag(At(0, 0), At(100, 0));

        // The release goes to a, which took the press, although the pointer is over b by then.
        Assert.Equal(["enter a", "down a", "exit a", "enter b", "up a"], Seen);
    }

    [Theory, InlineData("elsewhere"), InlineData("stopped"), InlineData("unfocused"), InlineData("hidden")]
    public void A_press_that_does_not_end_well_is_no_click(string how)
    {
        var button = AddButton(Root, "button");
        Do(input => input.Press(At(0, 0)));
        Assert.True(button.IsPressed);

        EventSystem.Current.IsRunning = how != "stopped";
        button.Node.SetActive(how != "hidden");
        // A frame has to pass while the system is stopped or the button hidden, so that the press
        // is dropped before the system runs again.
        Step();
        EventSystem.Current.IsRunning = true;
        if (how == "unfocused")
            Do(input => input.LoseFocus());
        // The button reaches only 50 to each side, so 200 is well off it.
        Do(input => input.Release(At(how == "elsewhere" ? 200 : 0, 0)));

        Assert.Empty(Seen);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_control_that_has_just_been_shown_takes_no_press_until_it_has_appeared()
    {
        // Equals 12 frames. A press made earlier is refused for good: holding it for 15 frames and
        // then releasing gives no click.
        EventSystem.Current.AppearingSeconds = 0.2f;
        var button = AddButton(Root, "button");
        Click(0, 0);
        Assert.Equal("'Canvas/button' is still appearing.", Reach.Of(button.Node).Problem);
        Do(input => input.Press(At(0, 0)));
        Assert.False(button.IsPressed);
        Step(15);
        Do(input => input.Release(At(0, 0)));
        Assert.Empty(Seen);

        Click(0, 0);
        button.Node.SetActive(false);
        Step();
        // Being shown again starts the wait anew, so the click right after this is lost and the
        // one 12 frames later counts.
        button.Node.SetActive(true);
        Click(0, 0);
        Step(12);
        Click(0, 0);

        Assert.Equal(["button", "button"], Seen);
    }

    [Fact]
    public void What_is_clipped_away_cannot_be_hit_and_reach_finds_the_part_that_shows()
    {
        var window = Frame(Root, "window", 100, 100);
        window.Add<FrameClip>();
        // Covers 20 to 120, of which the window, ending at 50, leaves only 20 to 50 visible. The
        // button's own middle is therefore clipped away.
        var button = AddButton(window, "button", x: 70);

        Click(70, 0);
        Assert.Empty(Seen);
        var point = Reach.Of(button.Node).Point;
        Drag(point, point);
        Assert.Equal(["button"], Seen);
    }

    [Fact]
    public void Return_presses_the_selected_button_unless_it_has_been_covered()
    {
        AddButton(Root, "button");
        // The click also selects the button, which is what Return acts on.
        Click(0, 0);
        Strike(Key.Return);
        Frame(Root, "cover", 720, 1280).Add<HitArea>();
        Strike(Key.Return);

        Assert.Equal(["button", "button"], Seen);
    }

    [Fact]
    public void Bound_listeners_survive_replacing_and_a_dispatch_runs_over_a_snapshot()
    {
        var signal = new Signal();
        signal.Add(() => Seen.Add("old"));
        // Replacing drops the added listener but no bound one. It happens in the middle of the
        // first dispatch, yet "old" still runs, because that dispatch goes over the listeners it
        // began with. Bound listeners run before added ones.
        signal.Bind(() => signal.Replace(() => Seen.Add("new")));
        signal.Bind(() => Seen.Add("bound"));

        signal.Invoke();
        signal.Invoke();

        Assert.Equal(["bound", "old", "bound", "new"], Seen);
    }

    [Fact]
    public void An_outline_takes_the_pointer_inside_every_edge_and_not_beyond_any_the_closing_one_included()
    {
        Vector2[] hexagon = [.. Enumerable.Range(0, 6).Select(k => Corner(k * 60))];
        // Moved off the origin, so the area must convert world points into its own space.
        var node = new Node("cell") { LocalPosition = new(1, 2) };
        var area = node.Add(new HitArea { Outline = hexagon });
        node.Spawn();

        for (var edge = 0; edge < hexagon.Length; edge++)
        {
            // Edge middles lie 0.433 from the centre. The outer point, at 0.476, is still nearer
            // than the corners at 0.5, so testing a plain circle would wrongly accept it. The
            // remainder joins the last corner to the first.
            var middle = (hexagon[edge] + hexagon[(edge + 1) % hexagon.Length]) / 2;
            Assert.True(area.Contains(node.ToWorld(middle * 0.9f)), $"inside edge {edge}");
            Assert.False(area.Contains(node.ToWorld(middle * 1.1f)), $"beyond edge {edge}");
        }

        static Vector2 Corner(float degrees) =>
            0.5f * new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
    }

    void Piece(string name, Vector2 place)
    {
        var node = new Node(name) { LocalPosition = place };
        node.Add<SpriteRenderer>();
        node.Add(new HitArea { Radius = 0.45f });
        node.Add(new Witness(Seen));
        node.Spawn();
    }

    sealed class Witness(List<string> seen)
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerEnterHandler,
            IPointerExitHandler
    {
        public void OnPointerDown(PointerEvent pointer) => seen.Add($"down {Node}");

        public void OnPointerUp(PointerEvent pointer) => seen.Add($"up {Node}");

        public void OnPointerEnter(PointerEvent pointer) => seen.Add($"enter {Node}");

        public void OnPointerExit(PointerEvent pointer) => seen.Add($"exit {Node}");
    }
}
