using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>A scroll view that still clicks a button when a drag ends on the button that it began on.</summary>
public sealed class ScrollRectEx : ScrollView
{
    Node? _lastSelectedObj;

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        var selected = EventSystem.Current.Selected;
        base.OnPotentialDrag(pointer);
        if (!pointer.IsLeft || !IsRunning)
            return;
        _lastSelectedObj = selected;
        if (selected is not null)
            Log.Info($"InitDrag: {selected.Name}:{pointer.PressPosition}");
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (!pointer.IsLeft || !IsRunning)
            return;
        if (_lastSelectedObj.OrNull() is { } pressed)
        {
            if (Dispatch.NearestWith<IPointerClickHandler>(pointer.Hit) == pressed)
                Dispatch.Click(pressed, pointer);
            Log.Info($"EndDrag: {pressed.Name}:{pointer.PressPosition}");
        }
        _lastSelectedObj = null;
    }
}
