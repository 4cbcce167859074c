using Hexfable.DevTools;
using Hexfable.Menus;

namespace Hexfable.Shell;

// The puzzle controller speaks to the view of the current mode through these.
public sealed partial class FrontCanvas
{
    public TitleCanvas.TitleResult? GetTitleResult => TitleCanvas.Instance?.GetTitleResult;

    public GameEventCanvas.GameEventResult? GetGameEventResult => GameEventCanvas.Instance?.GetGameEventResult;

    public ModeSelectCanvas.ModeSelectResult? GetModeSelectResult => ModeSelectCanvas.Instance?.GetModeSelectResult;

    public StageSelectCanvas.StageSelectResult? GetStageSelectResult =>
        StageSelectCanvas.Instance?.GetStageSelectResult;

    // TODO: these five, of ChapterMapUICanvas.Instance
    public ChapterMapUICanvas.ChapterMapUIResult? GetChapterMapUIResult => null;

    public void ResetChapterMapUIResult() { }

    public void SetTriggerOpenStagePreview() { }

    public void SetupStagePreviewWindow(int levelId) { }

    public void SetTriggerOpenCharacterSelectWindow() { }
}
