using Hexfable.Shell;
using Tamber;

namespace Hexfable.DevTools;

/// <summary>The developers' list of all levels.</summary>
public sealed partial class StageSelectCanvas : RestartableView
{
    public static StageSelectCanvas? Instance => Registered<StageSelectCanvas>.Instance;

    public enum StageSelectResult
    {
        StageSelected,
        Canceled,
    }

    // TODO: the screen
    public StageSelectResult? GetStageSelectResult { get; private set; }

    public override void Restart() { }

    protected override void OnCreate() => Registered<StageSelectCanvas>.Instance = this;
}
