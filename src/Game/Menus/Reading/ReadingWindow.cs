using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>A window of folding rows, which it fills anew whenever it is seen to have opened.</summary>
public abstract class ReadingWindow : PollingWindow
{
    public Node ModalWindow = null!;

    /// <summary>A header among the rows; they follow it.</summary>
    public Node? Contents_Top;

    /// <summary>The template of a row.</summary>
    public Template<NewsContent> Contents_MIDDLE_ADD = null!;
    public FsmGateway gateway = null!;

    public NewsContent[] newsContents { get; protected set; } = [];

    protected override bool IsShowing => ModalWindow.ActiveSelf;

    public abstract void WindowRefresh();

    protected override void OnOpened() => WindowRefresh();

    /// <summary>Shows hidden rows, so that their machines hear. It counts from the parent's own index: keep that 0.</summary>
    protected static void WakeRows(Node parent)
    {
        foreach (var child in parent.Children.Skip(parent.SiblingIndex).ToList())
            child.SetActive(true);
    }

    protected void PlaceRows() => Rows.Place(newsContents, Contents_Top?.SiblingIndex + 1 ?? 0);
}
