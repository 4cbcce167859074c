/*
 * Builds the controls that hold a state or a value: switches, check boxes, chips, tabs, sliders,
 * text fields and dropdowns. The toggles all go through AsToggle, which takes the node to click,
 * the face that reacts to the pointer and the mark that stands for "on". Where more than the mark
 * has to change, a callback run every frame reads the mark's opacity and moves a knob or colours
 * labels by it. The other controls lay out their parts first and then hand them to one component
 * that works them.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

// The out field of a control can be the control, its companion or the node.
public static partial class Kit
{
    const float FieldHeight = 72;
    const float FieldWidth = 400;

    /// <summary>A sliding switch, green when on.</summary>
    public static Node Switch<T>(out T toggle, bool isOn = false)
    {
        // This is the toggle's mark as well as the green filling, so the knob below can take its
        // place from the opacity: 0 puts it at -30, 0.5 in the middle and 1 at 30.
        var on = Art("gauge_green").Stretch(4);
        var knob = Art("knob");
        var face = Art("gauge_track").Size(116, 56).With(on, knob);
        return AsToggle(Box(face).Named("Switch").Size(124, Theme.TouchTarget), face, on, isOn)
            .EveryFrame(() => knob.Frame.AnchoredPosition = new Vector2(float.Lerp(-30, 30, on.Opacity), 0))
            .Ref(out toggle);
    }

    /// <summary>A switch for something that its toggle turns off: it looks on while the toggle is off.</summary>
    public static Node OffSwitch<T>(out T toggle)
    {
        // The roles are swapped here: the grey track is the mark and lies over a green one that
        // stays put. With the toggle on, grey covers the green and the knob is at -30; with it
        // off, the green shows and the knob is at 30. The knob comes last to lie above both.
        var off = Art("gauge_track").Stretch();
        var knob = Art("knob");
        var face = Art("gauge_track").Size(116, 56).With(Art("gauge_green").Stretch(4), off, knob);
        return AsToggle(Box(face).Named("Switch").Size(124, Theme.TouchTarget), face, off, isOn: false)
            .EveryFrame(() => knob.Frame.AnchoredPosition = new Vector2(float.Lerp(30, -30, off.Opacity), 0))
            .Ref(out toggle);
    }

    /// <summary>Makes a toggle of a sized face, for one whose state shows elsewhere.</summary>
    public static Node Latch<T>(Node face, out T toggle)
    {
        // An empty box serves as the mark, since AsToggle needs one but nothing here should show
        // the state. The latch takes its size from the face, so the face must have been sized
        // before the call.
        var mark = Box();
        var size = face.Frame.SizeDelta;
        return AsToggle(Box(face, mark).Named("Latch").Size(size.X, size.Y), face, mark, isOn: false).Ref(out toggle);
    }

    /// <summary>A check box with a label beside it. All of it can be clicked.</summary>
    public static Node Check<T>(Node label, out T toggle, bool isOn = false)
    {
        var mark = Icon("icon_check", 62).At(5, 6);
        var box = Art("checkbox").With(mark);
        // The whole row is the toggle, but only the box is given as the face, so the label keeps
        // still while the box swells and squashes.
        return AsToggle(
                Row(box, label.Aligned(Anchor.Left)).Named("Check").Aligned(Anchor.Left).Padded(0, 8),
                box,
                mark,
                isOn
            )
            .Ref(out toggle);
    }

    /// <summary>A plate that lights up while it is on: a tab, or one choice of a group. It colours its labels.</summary>
    public static Node Chip<T>(Node content, out T toggle, ToggleGroup? group = null, bool isOn = false)
    {
        var on = Art("tab_on").Stretch();
        var labels = content.GetAllInChildren<Text>();
        var face = Row(on, content).Backed("tab_off").Padded(16, 8).Stretch();
        return AsToggle(Box(face).Named("Chip").Size(180, 80), face, on, isOn)
            .Set<Toggle>(it => it.Group = group)
            .Sounding(Theme.TabSound)
            .EveryFrame(() =>
            {
                // This overwrites the colour in every frame, from white when off to ink when on,
                // so a colour set on these labels elsewhere does not last.
                foreach (var label in labels)
                    label.Color = Color.Lerp(Color.White, Theme.Ink, on.Opacity);
            })
            .Ref(out toggle);
    }

    /// <summary>A bar of tabs that share its width. The pages lie wherever the template puts them.</summary>
    public static Node Tabs(out TabMachine machine, params (string Name, Node Content, Node? Page)[] tabs)
    {
        var bar = Row().Named("Tabs").Gap(8).Size(Theme.WindowWidth - 80, 80).Wide();
        // One group is shared by all the chips of this bar, which ties their toggles together.
        var group = bar.Add<ToggleGroup>();
        machine = bar.Add(new TabMachine());
        bar.Add(new FsmGateway { fsmName = FsmNames.FSM_Tab });
        foreach (var (name, content, page) in tabs)
        {
            bar.With(Chip(content, out Toggle toggle, group).Named(name).Wide().Tall());
            // The order of the calls matters: a tab's place in the array becomes the index that
            // the machine reports, and the page of the first one starts active. Names must differ,
            // as each becomes a state and an event. A tab without a page may pass null.
            machine.AddTab(name, toggle, page);
        }
        return bar;
    }

    /// <summary>
    /// The fill and the knob are separate parts that the slider drives. The knob moves inside a box
    /// of its own, inset by 32 at either end, so its range is shorter than the bar.
    /// </summary>
    public static Node SliderBar<T>(out T slider, float min = 0, float max = 1, bool wholeNumbers = false)
    {
        var knob = Art("knob");
        var node = Box(Gauge(out Image fill, Hue.Gold).Across(Anchor.Center, 0, 14), Box(knob).Stretch(32, 0, 32, 0));
        node.Add(
            new Slider
            {
                Max = max,
                Min = min,
                WholeNumbers = wholeNumbers,
                Fill = fill,
                Handle = knob.Frame,
            }
        );
        return node.Named("Slider").Size(FieldWidth, Theme.TouchTarget).Ref(out slider);
    }

    /// <summary>A line to type in, with a hint while it is empty.</summary>
    public static Node Field<T>(out T field, string hintId = "", TextContent content = TextContent.Any)
    {
        var caret = Wash(Theme.Ink).Named("Caret").At(0, 0).Size(3, 36);
        var label = Label(out Text text).OneLine().Aligned(Anchor.Left).Stretch().With(caret);
        text.Style = text.Style with { MinSize = 0 };
        var hint = Caption(hintId).Named("Placeholder").Faded(0.7f).Aligned(Anchor.Left).Stretch();
        // The clipped box lies inside the plate and holds both the text and the hint, so a long
        // line is cut off before it reaches the plate's edge. The caret is a child of the label
        // and is clipped with it.
        var node = Art("field")
            .Named("Field")
            .Size(FieldWidth, FieldHeight)
            .With(Box(Box(label, hint).Stretch(4)).Stretch(14, 6, 14, 2).Clipped());
        node.Add(
            new TextField
            {
                Label = text,
                Caret = caret,
                Placeholder = hint,
                ContentType = content,
            }
        );
        return node.Ref(out field);
    }

    /// <summary>A dropdown of plain texts; code can give it other options.</summary>
    public static Node Choice<T>(out T dropdown, params string[] options)
    {
        var node = Row(
                Slot(out Image picture, 48),
                Label(out Text caption).Aligned(Anchor.Left).Height(56).Wide(),
                Icon("icon_down", 36).Tinted(Theme.Rim)
            )
            .Named("Dropdown")
            .Backed("field")
            .Gap(8)
            .Padded(18, 4, 14, 0)
            .Size(FieldWidth, FieldHeight);
        // BuildList receives the method and not a finished list, so the rows come from whatever
        // options the dropdown holds when it is called.
        node.Add(
            new Dropdown
            {
                Options = [.. options.Select(option => new DropdownOption(option))],
                Caption = caption,
                CaptionImage = picture,
                BuildList = OptionList,
            }
        );
        return node.Ref(out dropdown);
    }

    /// <summary>
    /// Reads the options and the chosen value afresh at each call and keeps nothing between calls.
    /// </summary>
    static Node OptionList(Dropdown dropdown)
    {
        const float Gap = 4;
        const float MostRows = 6.5f;
        var list = ScrollList(out var content).Stretch(12, 12, 12, 18);
        content.Gap(Gap).Padded(2);
        foreach (var (index, option) in dropdown.Options.Index())
        {
            var row = Card().Gap(8).Padded(14, 0, 14, 4).Height(FieldHeight);
            // An option without a picture gets no slot, so its text starts at the left padding.
            if (option.Picture is not null)
                row.With(Slot(out Node _, 48).Set<Image>(image => image.Picture = option.Picture));
            row.With(Plain(option.Text, 26).Aligned(Anchor.Left).Height(56).Wide());
            if (index == dropdown.Value)
                row.Backed("panel_card_chosen");
            // Each pass of the loop has its own index, so every row's click chooses its own
            // option.
            content.With(
                Buttons.Of(row).Named(option.Text).Sounding(Theme.ListSound).OnClick(() => dropdown.Choose(index))
            );
        }
        // Three options give 3 * 76 + 38 = 266. From seven on the height stays at 6.5 * 76 + 38 =
        // 532, where the half row in sight hints that the list scrolls.
        return Art("panel")
            .Height(Math.Min(dropdown.Options.Count, MostRows) * (FieldHeight + Gap) + 38)
            .Blocking()
            .With(list);
    }

    /// <summary>
    /// Turns a laid-out node into a toggle. The mark should be a part of that node, and its opacity
    /// is what callers read to follow the state.
    /// </summary>
    static Node AsToggle(Node node, Node face, Node mark, bool isOn)
    {
        var toggle = node.Add(new ToggleEx { CheckMark = mark, IsOn = isOn });
        node.Add(new ToggleDependencies { activeSwObject = node });
        // PlaySound looks up the sound at each click, so Sounding can still replace this default
        // after the toggle has been made.
        toggle.Clicked.Bind(node.Add(new PressLook(toggle, face) { Sound = Theme.SwitchSound }).PlaySound);
        return node;
    }
}
