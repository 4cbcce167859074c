/*
 * Exercises form controls in a running game and checks what their listeners, linked labels and
 * keyboard focus report afterwards. A test starts its own game through UiFixture, shows a small
 * tree made with the Kit helpers, acts by setters, clicks or keys, and then reads the controls
 * back. The out variables of the Kit calls are the handles for acting and checking. No state
 * passes between tests, and the using declaration ends the game when the test leaves.
 */
using System.Linq;
using Hexfable.Engine.Input;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Shell.Kit;

namespace Hexfable.Tests.Shell;

public sealed class FormTests
{
    [Fact]
    public void A_silent_set_skips_the_listeners_that_once_only()
    {
        using var game = UiFixture.Start();
        game.Show(
            SliderBar(out Slider slider),
            Switch(out Toggle toggle),
            Field(out TextField field),
            Choice(out Dropdown choice, "a", "b")
        );
        var heard = 0;
        slider.Changed.Bind(_ => heard++);
        toggle.Changed.Add(_ => heard++);
        field.Changed.Add(_ => heard++);
        choice.Changed.Add(_ => heard++);

        // SetValue stores the value without raising Changed. The values chosen here differ from
        // the ones assigned later, so the plain assignments are real changes and bring the shared
        // counter from 0 to 4.
        slider.SetValue(0.5f);
        toggle.SetValue(true);
        field.SetValue("text");
        choice.SetValue(1);
        Assert.Equal(0, heard);

        (slider.Value, toggle.IsOn, field.Value, choice.Value) = (0, false, "", 0);
        Assert.Equal(4, heard);
    }

    /// <summary>
    /// The slider ends at 100. With overflow 250 passes through unclamped, without it the label
    /// stops at 100, and text that is no number gives 0 plus a logged error.
    /// </summary>
    [Theory, InlineData("250", true, "=250"), InlineData("250", false, "=100"), InlineData("12a", true, "=0")]
    public void A_typed_number_reaches_the_slider_and_its_label(string typed, bool overflow, string shown)
    {
        using var game = UiFixture.Start();
        var form = Column(
            Field(out TextField field),
            SliderBar(out Slider slider, 0, 100, wholeNumbers: true),
            Label(out Text text)
        );
        var feed = form.Add(new InputFieldToSliderValue { slider = slider, overflow = overflow });
        // Assigned before the label's listener is bound, so the first "=7" has to come from
        // defaultValue, not from a change event.
        slider.Value = 7;
        slider.Changed.Bind(
            text.Node.Add(new TextInterlocksSliderValue { format = "={0}", defaultValue = slider }).OnChangeValue
        );
        field.Changed.Bind(_ => feed.OnValueChange(field));
        game.Show(form);
        Assert.Equal("=7", text.Content);

        game.Click(field).Type(typed);

        Assert.Equal(shown, text.Content);
        Assert.Equal(typed == "12a", game.LogLines.Contains("InputFieldToSliderValue:error:12a"));
    }

    [Fact]
    public void Tab_edits_the_field_below_and_from_the_last_goes_to_the_first_selected()
    {
        using var game = UiFixture.Start();
        game.Show(
            Column(Field(out TextField first), Field(out TextField second), Field(out TextField third))
                .Having(new InputNavigator())
        );
        // The third field has none below it, so the last Tab needs this node as its target.
        EventSystem.Current.FirstSelected = first.Node;

        // Focus runs first, second (which receives the x), third, and back to first.
        game.Click(first).Press(Key.Tab).Type("x").Press(Key.Tab).Press(Key.Tab);

        Assert.Equal(("", "x", false), (first.Value, second.Value, third.IsEditing));
        Assert.Equal(first.Node, EventSystem.Current.Selected);
    }

    [Fact]
    public void An_unfolded_list_takes_the_order_it_is_given_and_folds_at_a_click_beside_it()
    {
        using var game = UiFixture.Start();
        game.Show(
            Choice(out Dropdown choice, "a", "b")
                .Having(new DropdownUtil { dropdownCanvasSortingLayerID = 300, dropdownCanvasOrderInLayer = 7 })
        );

        game.Click(choice);
        Assert.True(choice.Node.Find(Dropdown.ListName)?.Get<Canvas>() is { SortingLayer: 300, SortingOrder: 7 });

        // The point lies in a corner away from the dropdown, so the click counts as one beside the
        // list.
        game.Wait(0.5f).ClickAt(new(10, 10));
        Assert.False(choice.IsOpen);
    }
}
