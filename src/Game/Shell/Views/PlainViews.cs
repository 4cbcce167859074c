using Tamber;

namespace Hexfable.Shell;

/// <summary>The resident canvas of the windows that can open over the title, the map and the board alike.</summary>
public sealed class PopupCanvas2 : RestartableView
{
    public static PopupCanvas2? Instance => Registered<PopupCanvas2>.Instance;

    public override void Restart() { }

    protected override void OnCreate() => Registered<PopupCanvas2>.Instance = this;
}

/// <summary>Makes a chapter's scenery a view that the keeper can handle.</summary>
public sealed class ChapterCanvas : RestartableView
{
    public override void Restart() { }
}
