using System;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.DevTools;

/// <summary>The pieces that the developers' screens share. Their words are plain English, in every language.</summary>
static class DevParts
{
    const float ControlWidth = 370;
    const float CaptionWidth = 200;
    const float ButtonWidth = 284;

    /// <summary>Far enough to cover the screen on either side of a page.</summary>
    const float Beyond = -4000;

    /// <summary>A page of paper under a title. Its content places itself.</summary>
    public static Node Paper(string title, Node close, params ReadOnlySpan<Node> content) =>
        Page(
                Backdrop().Stretch(Beyond),
                Art("panel_window").Stretch(16, 64, 16, 56),
                Ribbon(hue: Hue.Blue).Set<Text>(text => text.Content = title).Pinned(Anchor.Top, 0, -70)
            )
            .With(content)
            .With(close.Pinned(Anchor.TopRight, -52, -84).OnEscape())
            .FadesIn(Theme.VanishSeconds);

    /// <summary>A closed window whose sections scroll.</summary>
    public static Node Sheet(string title, Node close, string scrollViewName, params ReadOnlySpan<Node> sections)
    {
        var list = ScrollList(out var content).Named(scrollViewName).Stretch(38, 128, 38, 92);
        content.With(sections);
        return Paper(title, close, list).Named(DevWindow.RootName).Hidden();
    }

    /// <summary>The canvas of a window of settings, with its help line.</summary>
    public static Node Settings(SettingWindow window, string title, params ReadOnlySpan<Node> sections)
    {
        var close = Buttons.Close().OnClick(() => window.OnButton_Setting(off: true));
        var help = Row(Plain("").Light()).Named("Description").Backed("pill_night").Padded(32, 0, 32, 4).Height(64);
        var sheet = Sheet(title, close, window.ScrollViewName, sections)
            .With(help.Pinned(Anchor.Top, 0, -150).Hidden());
        return ScreenCanvas(Layer.Debug, sheet).Having(window);
    }

    public static Node Section(string name, string heading, params ReadOnlySpan<Node> rows) =>
        Inset(Plain(heading, 30).Tinted(Theme.SoftInk).Aligned(Anchor.Left).Wide())
            .With(rows)
            .Named(name)
            .Gap(8)
            .Padded(20, 12, 20, 16)
            .Aligned(Anchor.TopRight);

    /// <summary>Gives a control of a section its label, as a child that hangs out on the left.</summary>
    public static Node Captioned(this Node control, string name, string caption = "") =>
        control
            .Named(name)
            .Width(ControlWidth)
            .With(
                Plain(caption, 26)
                    .OneLine()
                    .Aligned(Anchor.Left)
                    .Size(CaptionWidth, 60)
                    .Loose()
                    .At(Anchor.Left, -CaptionWidth - 8)
            );

    /// <summary>A line of a section that code fills.</summary>
    public static Node Readout(string name, string caption, out Text value) =>
        Box(Label(out value, 26).Aligned(Anchor.Left).Stretch()).Height(64).Captioned(name, caption);

    public static Node Counter<T>(out T slider, int max) => SliderBar(out slider, 0, max, wholeNumbers: true);

    public static Node Option<T>(string name, string words, out T toggle) =>
        Check(Plain(words, 26).Named("Label"), out toggle).Named(name).Wide();

    /// <summary>A button, named after its words.</summary>
    public static Node Command(string words, Hue hue = Hue.Purple) =>
        Buttons.Pill(hue, Plain(words).Light().OneLine().Height(0).Tall()).Small().Width(ButtonWidth).Named(words);

    /// <summary>Buttons, two to a row.</summary>
    public static Node Commands(params ReadOnlySpan<Node> buttons) =>
        Grid(2, ButtonWidth, Theme.TouchTarget, buttons).Gap(8).Wide();
}
