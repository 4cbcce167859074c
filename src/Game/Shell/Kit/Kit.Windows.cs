using System;
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>How a window is dressed and how it behaves. A bare text id gives the usual one with that title.</summary>
public sealed record WindowStyle(string TitleId)
{
    public Hue Hue { get; init; } = Hue.Red;
    public float Width { get; init; } = Theme.WindowWidth;

    /// <summary>Its content is <see cref="Kit.Halves"/>, so it is twice as wide on a sideways screen.</summary>
    public bool HasHalves { get; init; }
    public Layer Layer { get; init; } = Layer.Window;

    /// <summary>The name of its machine and gateway.</summary>
    public FsmNames Machine { get; init; } = FsmNames.FSM_Manager;

    /// <summary>It has a close button, which Escape presses too.</summary>
    public bool Closable { get; init; } = true;

    /// <summary>It has a ribbon even without a title id, for a title that code supplies.</summary>
    public bool HasRibbon { get; init; } = TitleId != "";

    public bool StartsOpen { get; init; }

    public static implicit operator WindowStyle(string titleId) => new(titleId);
}

public static partial class Kit
{
    const float HalvesGap = 40;

    /// <summary>
    /// A window: a column of content on paper, over a dimmed screen. The node given back is a canvas that stays
    /// active and carries the <see cref="ModalMachine"/>; <paramref name="modalWindow"/> is active while it shows.
    /// </summary>
    public static Node Modal(WindowStyle style, out Node modalWindow, params ReadOnlySpan<Node> content)
    {
        var panel = Column(content).Named("Panel").Backed("panel_window").Gap(22).Width(style.Width);
        panel
            .Padded(40, style.HasRibbon ? 76 : 52, 40, 56)
            .Having(new ShrinkToFit(new Vector2(style.HasHalves ? 64 : 40, 110)));
        if (style.HasHalves)
            panel.Sideways(n => n.Width(2 * style.Width - 80 + HalvesGap));
        if (style.HasRibbon)
            panel.With(Ribbon(style.TitleId, style.Hue).MaxWidth(style.Width - 110).Pinned(Anchor.Top, 0, -8));
        var root = Overlay(style, out modalWindow, panel);
        if (style.Closable)
        {
            var machine = root.Require<ModalMachine>();
            panel.With(Buttons.Close().Pinned(Anchor.TopRight, -18, -20).OnClick(machine.Close).Ref(out Button close));
            machine.CloseButton = close;
        }
        return root;
    }

    /// <summary>The content of a tall window: one half above the other, or beside it on a sideways screen.</summary>
    public static Node Halves(Node first, Node second) =>
        Flow(first, second).Vertical().Gap(12).Sideways(n => n.Vertical(false).Gap(HalvesGap));

    /// <summary>A modal without the paper: its content places itself on the dimmed screen.</summary>
    public static Node Overlay(WindowStyle style, out Node modalWindow, params ReadOnlySpan<Node> content)
    {
        var body = Box(content).Named("Body").Stretch();
        modalWindow = Box(Backdrop(), body).Named("ModalWindow").Stretch().Hidden();
        return ScreenCanvas(style.Layer, modalWindow)
            .Having(new ModalMachine(style.Machine, modalWindow, body) { StartsOpen = style.StartsOpen })
            .Having(new FsmGateway { fsmName = style.Machine });
    }

    /// <summary>Makes a button close the window that it is in.</summary>
    public static Node Closing(this Node button) => button.OnClick(() => button.GetInParents<ModalMachine>()?.Close());

    /// <summary>Makes a button open a window.</summary>
    public static Node Opening(this Node button, Node window) =>
        button.OnClick(() => window.Require<ModalMachine>().Open());

    /// <summary>Makes a button open the window whose root carries a <typeparamref name="T"/>, wherever that is.</summary>
    public static Node Opening<T>(this Node button)
        where T : Component => button.OnClick(Open<T>);

    public static void Open<T>()
        where T : Component => World.Find<T>()?.Node.Require<ModalMachine>().Open();
}
