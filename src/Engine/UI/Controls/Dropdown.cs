/*
 * Holds the index of one option and unfolds a temporary list to change it. Show hangs a node with
 * a blocker, the panel from BuildList and its own sorting canvas under the control; Choose takes a
 * row's index and closes the list, while the blocker and the back key only close it. Setting Value
 * stores and reports the index, and Arrange carries the chosen option to the caption.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>One entry of a <see cref="Dropdown"/>.</summary>
public sealed record DropdownOption(string Text, Picture? Picture = null);

/// <summary>One choice out of a list that unfolds on a click.</summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, IArranger
{
    public const string ListName = "Dropdown List";

    const int ListOrder = 30000;
    static readonly Vector2 Everywhere = new(100_000);

    Node? list;
    int value;

    public List<DropdownOption> Options { get; set; } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => value;
        set
        {
            // Without options the upper bound is -1 and the outer Max still gives 0, where
            // Math.Clamp would throw. Index 7 among 3 options becomes 2.
            var index = Math.Max(0, Math.Min(value, Options.Count - 1));
            if (this.value == index)
                return;
            this.value = index;
            Changed.Invoke(index);
        }
    }

    public Signal<int> Changed { get; set; } = new();

    public Text? Caption { get; set; }
    public Image? CaptionImage { get; set; }

    /// <summary>Builds the unfolded list at its height. Its rows call <see cref="Choose"/>.</summary>
    public Func<Dropdown, Node> BuildList { get; set; } = _ => new Node();

    public bool IsOpen => list is not null;

    public void Show()
    {
        if (IsOpen || !IsInteractable)
            return;
        var panel = BuildList(this);
        list = new Node(ListName).With(Blocker(), panel);
        list.Add(
            new Canvas
            {
                OverrideSorting = true,
                SortingLayer = SortingLayers.Overlay,
                SortingOrder = ListOrder,
            }
        );
        list.Add<BackKeyTarget>().Pressed.Bind(Hide);
        list.Add(new LayoutElement { IgnoreLayout = true });
        list.Frame.Stretch();
        list.SetParent(Node);
        Hang(panel.Frame);
    }

    public void Hide()
    {
        list?.SetActive(false);
        list?.Destroy();
        list = null;
    }

    public void Choose(int index)
    {
        // Closed first, so that listeners of Changed find IsOpen false. Choosing the current
        // option again closes the list and reports nothing.
        Hide();
        Value = index;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsLeft)
            Show();
    }

    public void OnSubmit() => Show();

    public void Arrange()
    {
        // Options may have shrunk since Value was set; the caption is then blank.
        var chosen = value < Options.Count ? Options[value] : null;
        Caption?.Content = chosen?.Text ?? "";
        CaptionImage?.Picture = chosen?.Picture;
        CaptionImage?.Node.SetActive(chosen?.Picture is not null);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    Node Blocker()
    {
        var blocker = new Node("Blocker");
        // Added before the button, whose OnAttach would otherwise add a hit area of its own.
        blocker.Add(new HitArea { Size = Everywhere });
        blocker.Add<Button>().Clicked.Bind(Hide);
        return blocker;
    }

    /// <summary>Hangs the list below the control, pushed up as far as it takes to keep it on the screen.</summary>
    void Hang(RectFrame panel)
    {
        // Read before the anchors change, as the size can depend on them.
        var height = panel.Size.Y;
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (Vector2.Zero, Vector2.UnitX, new Vector2(0.5f, 1));
        panel.SizeDelta = new Vector2(0, height);
        var screenBottom = Node.ToLocal(Camera.View.WorldRect.Min).Y - Node.Frame.Rect.Min.Y;
        // With the screen's bottom 100 below the control, a list 160 high is pushed up by 60; with
        // 300 below, the sum is -140 and it stays put.
        panel.AnchoredPosition = new Vector2(0, Math.Max(0, screenBottom + height));
    }
}
