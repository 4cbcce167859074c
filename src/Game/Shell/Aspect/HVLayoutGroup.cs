using System;
using System.Linq;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>A line that a layout can turn from row to column, and whose children stand in the order of their names.</summary>
public sealed class HVLayoutGroup : LineLayout
{
    /// <summary>The children stand in reversed order.</summary>
    public bool isChildOrder;

    /// <summary>Children that ignore the layout come after the others, and so draw in front of them.</summary>
    public bool isIgnoresFront;

    bool? preIsChildOrder;
    bool? preIsIgnoresFront;

    public bool isVertical
    {
        get => IsVertical;
        set => IsVertical = value;
    }

    /// <summary>Lays the group out again without waiting for the end of the frame.</summary>
    public void Refresh() => Layout.Arrange(Node);

    protected override void OnStart() => ChildOrderUpdate();

    protected override void OnUpdate() => ChildOrderUpdate();

    void ChildOrderUpdate()
    {
        if (preIsChildOrder == isChildOrder && preIsIgnoresFront == isIgnoresFront)
            return;
        (preIsChildOrder, preIsIgnoresFront) = (isChildOrder, isIgnoresFront);
        var byIgnoring = Node.Children.ToLookup(child => child.Get<LayoutElement>() is { IgnoreLayout: true });
        var byName = byIgnoring[false].OrderBy(child => child.Name, StringComparer.Ordinal);
        var laidOut = isChildOrder ? byName.Reverse() : byName;
        foreach (var child in isIgnoresFront ? laidOut.Concat(byIgnoring[true]) : byIgnoring[true].Concat(laidOut))
            child.MoveToFront();
    }
}
