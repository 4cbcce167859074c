using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>Turns each frame's input into events for the controls and pieces under the pointer.</summary>
public sealed class EventSystem
{
    readonly PointerPress[] presses = [new(), new(), new()];
    readonly List<Node> hovered = [];
    Vector2 lastPosition;

    /// <summary>Counts the looks for a hit, in each of which no node moves.</summary>
    static int looks;

    public static EventSystem Current => World.Shared<EventSystem>();

    /// <summary>False stops all pointer and key events. A press under way ends without a click.</summary>
    public bool IsRunning { get; set; } = true;

    /// <summary>Screen pixels that a press has to travel to become a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>
    /// Seconds for which a control that has just been shown takes no press, so that a quick second click never lands
    /// in a window that the first one opened before the player could see it.
    /// </summary>
    public float AppearingSeconds { get; set; }

    /// <summary>The control that was last pressed, and that takes the keyboard.</summary>
    public Node? Selected
    {
        get => field is { IsActive: true } ? field : null;
        set
        {
            var before = Selected;
            field = value;
            if (before != value)
                Dispatch.Running<IKeyboardHandler>(before)?.OnDeselect();
        }
    }

    /// <summary>Where keyboard navigation starts.</summary>
    public Node? FirstSelected
    {
        get => field.OrNull();
        set;
    }

    internal List<HitArea> Areas { get; } = [];
    internal List<BackKeyTarget> BackKeyTargets { get; } = [];

    /// <summary>The node drawn topmost among those with a hit area at a screen point.</summary>
    public Node? HitAt(Vector2 screenPoint)
    {
        if (!Screen.SafeArea.Contains(screenPoint))
            return null;
        var worldPoint = Camera.View.ScreenToWorld(screenPoint);
        if (!Camera.View.WorldRect.Contains(worldPoint))
            return null;
        Node? top = null;
        var look = ++looks;
        foreach (var area in Areas)
        {
            if (area.Contains(worldPoint, area.Node.WorldMatrixIn(look)) && IsInFront(area.Node, top))
                top = area.Node;
        }
        return top;
    }

    internal void Step()
    {
        var position = Pointer.Position;
        var pointer = new PointerEvent
        {
            Position = position,
            Delta = position - lastPosition,
            Wheel = Pointer.Wheel,
            Hit = IsRunning && !Pointer.WasInterrupted ? HitAt(position) : null,
        };
        lastPosition = position;

        Hover(pointer);
        for (var button = 0; button < presses.Length; button++)
            Follow(presses[button], pointer with { Button = (PointerButton)button });
        if (pointer.Wheel != Vector2.Zero)
            Dispatch.Send<IScrollHandler>(
                Dispatch.NearestWith<IScrollHandler>(pointer.Hit),
                pointer,
                static (handler, e) => handler.OnScroll(e)
            );
        if (IsRunning)
            ReadKeys();
    }

    static bool IsInFront(Node node, Node? other) => other is null || DrawOrder.Compare(node, other) > 0;

    void Hover(PointerEvent pointer)
    {
        while (hovered.Count > 0 && hovered[^1] is var deepest && !Encloses(deepest, pointer.Hit))
        {
            hovered.RemoveAt(hovered.Count - 1);
            Dispatch.Send<IPointerExitHandler>(deepest, pointer, static (handler, e) => handler.OnPointerExit(e));
        }
        Enter(pointer.Hit, pointer);
    }

    static bool Encloses(Node outer, Node? inner) =>
        inner is not null && (inner == outer || inner.IsDescendantOf(outer));

    void Enter(Node? node, PointerEvent pointer)
    {
        if (node is null || hovered.Contains(node))
            return;
        Enter(node.Parent, pointer);
        hovered.Add(node);
        Dispatch.Send<IPointerEnterHandler>(node, pointer, static (handler, e) => handler.OnPointerEnter(e));
    }

    void Follow(PointerPress press, PointerEvent pointer)
    {
        pointer = pointer with { PressPosition = press.Origin };
        if (!IsRunning)
        {
            press.End(pointer with { Hit = null });
        }
        else if (Pointer.ButtonWentDown(pointer.Button))
        {
            if (pointer.IsLeft)
                SelectUnder(pointer.Hit);
            press.Begin(pointer);
        }
        else
        {
            press.Move(pointer, DragThreshold);
            if (Pointer.ButtonWentUp(pointer.Button))
                press.End(pointer);
        }
    }

    void SelectUnder(Node? hit) =>
        Selected = Dispatch.Running<Selectable>(Dispatch.NearestWith<Selectable>(hit))
            is { IsInteractable: true, HasAppeared: true } control
            ? control.Node
            : null;

    void ReadKeys()
    {
        if (Dispatch.Running<IKeyboardHandler>(Selected) is { IsEditing: true } editor)
            editor.OnKeyboard();
        else if (Keyboard.WentDown(Key.Escape))
            TopBackKeyTarget()?.Pressed.Invoke();
        else if (Keyboard.WentDown(Key.Return) && Selected is { } selected && Reach.Of(selected).IsReachable)
            Dispatch.Running<ISubmitHandler>(selected)?.OnSubmit();
    }

    BackKeyTarget? TopBackKeyTarget()
    {
        BackKeyTarget? top = null;
        foreach (var target in BackKeyTargets)
        {
            if (CanvasGroup.AllowsPointer(target.Node) && IsInFront(target.Node, top?.Node))
                top = target;
        }
        return top;
    }
}
