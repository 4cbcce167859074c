namespace Hexfable.Engine.UI;

/// <summary>A control that reports clicks.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>Reports a click, unless the button is locked.</summary>
    public void Press()
    {
        if (IsInteractable)
            Clicked.Invoke();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsLeft)
            Press();
    }

    public void OnSubmit() => Press();
}
