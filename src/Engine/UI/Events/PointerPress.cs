/*
 * Turns the state of one button into down, up, click and drag calls on nodes chosen when the
 * button goes down. Begin picks them from the hit, Move starts a drag once the pointer is far
 * enough from Origin and then feeds it, and End sends the closing calls and clears the state for
 * the next press. Starting a drag gives up the click.
 */
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>Follows one button of the pointer from its press to its release, as a click or as a drag.</summary>
sealed class PointerPress
{
    Node? pressed;
    Node? clickable;
    Node? draggable;
    bool isDragging;

    public Vector2 Origin { get; private set; }

    public void Begin(PointerEvent pointer)
    {
        Origin = pointer.Position;
        pointer = pointer with { PressPosition = Origin };
        clickable = Dispatch.NearestWith<IPointerClickHandler>(pointer.Hit);
        // A control still appearing loses the click for this whole press, even if it has appeared
        // by the release.
        if (Dispatch.Running<Selectable>(clickable) is { HasAppeared: false })
            clickable = null;
        draggable = Dispatch.NearestWith<IDragHandler>(pointer.Hit);
        pressed = Dispatch.NearestWith<IPointerDownHandler>(pointer.Hit) ?? clickable;
        Dispatch.Send<IPointerDownHandler>(pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
        Dispatch.Send<IPotentialDragHandler>(draggable, pointer, static (handler, e) => handler.OnPotentialDrag(e));
    }

    public void Move(PointerEvent pointer, float dragThreshold)
    {
        if (draggable is null || pointer.Delta == Vector2.Zero)
            return;
        if (!isDragging && Vector2.Distance(pointer.Position, Origin) >= dragThreshold)
            BeginDrag(pointer);
        if (isDragging)
            Dispatch.Send<IDragHandler>(draggable, pointer, static (handler, e) => handler.OnDrag(e));
    }

    /// <summary>Ends the press, if there is one. It is a click when the pointer hits what it was pressed on.</summary>
    public void End(PointerEvent pointer)
    {
        LetGo(pointer);
        // While input is stopped the event carries no hit, so nothing matches and no click is
        // sent.
        if (clickable is not null && clickable == Dispatch.NearestWith<IPointerClickHandler>(pointer.Hit))
            Dispatch.Click(clickable, pointer);
        if (isDragging)
            Dispatch.Send<IEndDragHandler>(draggable, pointer, static (handler, e) => handler.OnEndDrag(e));
        (clickable, draggable, isDragging) = (null, null, false);
    }

    void BeginDrag(PointerEvent pointer)
    {
        draggable = FirstThatWants(pointer) ?? draggable;
        clickable = null;
        isDragging = true;
        // If another node takes the drag, the pressed one gets its up call now; a node that drags
        // itself gets it in End.
        if (pressed != draggable)
            LetGo(pointer);
        Dispatch.Send<IBeginDragHandler>(draggable, pointer, static (handler, e) => handler.OnBeginDrag(e));
    }

    Node? FirstThatWants(PointerEvent pointer)
    {
        var candidate = draggable;
        // A node without a running handler yields null, which also differs from true, so the walk
        // goes on to its parent.
        while (candidate is not null && Dispatch.Running<IDragHandler>(candidate)?.WantsDrag(pointer) != true)
            candidate = candidate.Parent;
        return candidate;
    }

    void LetGo(PointerEvent pointer)
    {
        Dispatch.Send<IPointerUpHandler>(pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        pressed = null;
    }
}
