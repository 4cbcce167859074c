using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>Gives the list of its node's dropdown a chosen place in the drawing order.</summary>
public sealed class DropdownUtil : Component
{
    public int dropdownCanvasSortingLayerID;
    public int dropdownCanvasOrderInLayer;

    int childCount;

    protected override void OnUpdate()
    {
        if (childCount == Node.Children.Count)
            return;
        childCount = Node.Children.Count;
        if (Node.Find(Dropdown.ListName)?.Get<Canvas>() is { } canvas)
            (canvas.SortingLayer, canvas.SortingOrder) = (dropdownCanvasSortingLayerID, dropdownCanvasOrderInLayer);
    }
}
