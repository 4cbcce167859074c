namespace Hexfable.Shell;

// The puzzle controller speaks to the view of the current mode through these.
public sealed partial class FrontCanvas
{
    public TitleCanvas.TitleResult? GetTitleResult => TitleCanvas.Instance?.GetTitleResult;

    public GameEventCanvas.GameEventResult? GetGameEventResult => GameEventCanvas.Instance?.GetGameEventResult;

    // TODO: GetModeSelectResult and GetStageSelectResult, of ModeSelectCanvas.Instance and StageSelectCanvas.Instance

    // TODO: GetChapterMapUIResult, ResetChapterMapUIResult(), SetTriggerOpenStagePreview(), SetupStagePreviewWindow(levelId)
    // and SetTriggerOpenCharacterSelectWindow(), of ChapterMapUICanvas.Instance
}
