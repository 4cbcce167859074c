using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>The chapter map.</summary>
public sealed partial class ChapterMapUICanvas : RestartableView
{
    public static ChapterMapUICanvas? Instance => Registered<ChapterMapUICanvas>.Instance;

    public enum ChapterMapUIResult
    {
        StageSelected,
        GoDevelop,
        GoStage,
        Canceled,
        Reload,
        InspectAchievement,
    }

    // TODO: the map
    public bool IsSelectable(int levelId) => false;

    protected override void OnCreate() => Registered<ChapterMapUICanvas>.Instance = this;
}
