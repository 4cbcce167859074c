using Hexfable.Shell;
using Tamber;

namespace Hexfable.DevTools;

/// <summary>The developers' choice of what to do.</summary>
public sealed partial class ModeSelectCanvas : RestartableView
{
    public static ModeSelectCanvas? Instance => Registered<ModeSelectCanvas>.Instance;

    public enum ModeSelectResult
    {
        GoStageSelect,
        GoStageEditNew,
        GoStageEditLast,
        GoChapterMap,
        Cancel,
    }

    // TODO: the screen
    public ModeSelectResult? GetModeSelectResult { get; private set; }

    public override void Restart() { }

    protected override void OnCreate() => Registered<ModeSelectCanvas>.Instance = this;
}
