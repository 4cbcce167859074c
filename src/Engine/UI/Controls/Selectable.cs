using System.Linq;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>The base of the controls: something in a frame that can be pressed, selected and locked.</summary>
public abstract class Selectable
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    bool isHeld;
    float shownAt;

    /// <summary>The control's own lock.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The control is running, and neither it nor a group above it is locked.</summary>
    public bool IsInteractable => IsRunning && Interactable && CanvasGroup.AllowsInteraction(Node);

    public bool IsHovered { get; private set; }

    public bool IsPressed => isHeld && IsHovered;

    /// <summary>The control has been showing long enough to be seen: a press that begins now may click it.</summary>
    public bool HasAppeared => Clock.Seconds - shownAt >= EventSystem.Current.AppearingSeconds;

    /// <summary>Counts the control as shown from now, as when a window that was on its way out opens again.</summary>
    public void Reappear() => shownAt = Clock.Seconds;

    public void Select() => EventSystem.Current.Selected = Node;

    /// <summary>The usable control of the same canvas that lies most nearly straight below this one.</summary>
    public Selectable? FindBelow()
    {
        var own = Node.Frame.WorldRect;
        var start = own.Center with { Y = own.Min.Y };
        return (Node.GetInParents<Canvas>()?.Node ?? Node.Root)
            .GetAllInChildren<Selectable>()
            .Where(other => other.IsInteractable)
            .Select(other => (Control: other, Way: other.Node.Frame.WorldRect.Center - start))
            .Where(other => other.Way.Y < 0)
            .OrderByDescending(other => -other.Way.Y / other.Way.LengthSquared())
            .Select(other => other.Control)
            .FirstOrDefault();
    }

    public virtual void OnPointerDown(PointerEvent pointer) =>
        isHeld |= pointer.IsLeft && IsInteractable && HasAppeared;

    public virtual void OnPointerUp(PointerEvent pointer) => isHeld &= !pointer.IsLeft;

    public void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    protected override void OnAttach()
    {
        _ = Node.Frame;
        Node.GetOrAdd<HitArea>();
    }

    protected override void OnEnable() => shownAt = Clock.Seconds;

    protected override void OnDisable() => isHeld = IsHovered = false;
}
