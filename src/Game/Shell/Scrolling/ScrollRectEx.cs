using System;
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>
/// A scroll view that still clicks a button when a drag ends on the button that it began on, so that a finger that
/// wobbles as it taps is not lost. A drag that went farther than a tap can wobble scrolled the list, and clicks nothing.
/// </summary>
public sealed class ScrollRectEx : ScrollView
{
    /// <summary>How far a tap may wobble, in drag thresholds.</summary>
    const float TapWobble = 3;

    Node? _lastSelectedObj;

    /// <summary>The greatest distance of the pointer from where it was pressed, in screen pixels.</summary>
    float farthest;

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        var selected = EventSystem.Current.Selected;
        base.OnPotentialDrag(pointer);
        if (!pointer.IsLeft || !IsRunning)
            return;
        (_lastSelectedObj, farthest) = (selected, 0);
        if (selected is not null)
            Log.Info($"InitDrag: {selected.Name}:{pointer.PressPosition}");
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        if (pointer.IsLeft)
            Stray(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (!pointer.IsLeft || !IsRunning)
            return;
        Stray(pointer);
        if (_lastSelectedObj.OrNull() is { } pressed)
        {
            var wobbled = farthest <= TapWobble * EventSystem.Current.DragThreshold;
            if (wobbled && Dispatch.NearestWith<IPointerClickHandler>(pointer.Hit) == pressed)
                Dispatch.Click(pressed, pointer);
            Log.Info($"EndDrag: {pressed.Name}:{pointer.PressPosition}");
        }
        _lastSelectedObj = null;
    }

    void Stray(PointerEvent pointer) =>
        farthest = Math.Max(farthest, Vector2.Distance(pointer.Position, pointer.PressPosition));
}
