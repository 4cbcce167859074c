namespace Hexfable.Engine.UI;

// An event goes to the nearest node, from the one that was hit upwards, with a running handler for it.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when a press that began here ends, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when the pointer, held or not, comes over the node or anything below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Told when a press began and ended here without becoming a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told of a press that would drag this node if the pointer moved on.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>False offers a drag that is about to begin to the handlers further up.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Told when the wheel turns over the node.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>Told when Return is pressed while the node is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}

/// <summary>A control that takes the whole keyboard for itself while it is selected and editing.</summary>
public interface IKeyboardHandler
{
    bool IsEditing { get; }

    void OnKeyboard();

    void OnDeselect();
}
