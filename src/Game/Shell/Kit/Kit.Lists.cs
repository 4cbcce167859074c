using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

// A list is "Scroll View/Viewport/Content". It has to be given a size, and shows a text while it is empty.
public static partial class Kit
{
    /// <summary>A scrolling column whose rows are as wide as it is.</summary>
    public static Node ScrollList(out Node content, string emptyTextId = "")
    {
        content = Column().Gap(10).Padded(12).Set<LineLayout>(line => line.ChildControlWidth = true).Across(Anchor.Top);
        return Scrolling(new ScrollRectEx(), content, emptyTextId);
    }

    /// <summary>A scrolling grid with as many columns as fit.</summary>
    public static Node ScrollGrid(out Node content, float cellWidth, float cellHeight, string emptyTextId = "")
    {
        content = Grid(0, cellWidth, cellHeight).Gap(10).Padded(12).Across(Anchor.Top);
        return Scrolling(new ScrollRectEx(), content, emptyTextId);
    }

    /// <summary>A row that scrolls sideways.</summary>
    public static Node ScrollRow(out Node content, string emptyTextId = "")
    {
        content = Row().Padded(12).At(Anchor.Left);
        return Scrolling(new ScrollRectEx { Horizontal = true, Vertical = false }, content, emptyTextId);
    }

    /// <summary>Any kind of scroll view around any content.</summary>
    public static Node Scrolling(ScrollView view, Node content, string emptyTextId = "")
    {
        view.Content = content.Named("Content").Frame;
        var node = Box(Box(content).Named("Viewport").Stretch(0, 4, 0, 3).Clipped())
            .Named("Scroll View")
            .Size(560, 560);
        node.Having(view).Having(new ScrollSmoother());
        if (view.Vertical)
            node.With(
                Art("rounded").Named("Thumb").Tinted(Theme.SoftInk.WithAlpha(0.5f)).Having(new ScrollThumb(view))
            );
        if (emptyTextId == "")
            return node;
        var note = Label(emptyTextId).Named("Empty").Tinted(Theme.SoftInk).Stretch(36);
        return node.With(note).EveryFrame(() => note.SetActive(!HasEntries(content)));
    }

    static bool HasEntries(Node content)
    {
        for (var i = 0; i < content.Children.Count; i++)
        {
            if (content.Children[i] is { ActiveSelf: true, IsDoomed: false })
                return true;
        }
        return false;
    }
}
