/*
 * Passes the puzzle controller's questions and commands on to the canvas of each mode, so that the
 * controller needs to know only the front canvas. Each call looks up the current instance and does
 * nothing, or gives null, when that canvas does not exist.
 */
using Hexfable.DevTools;
using Hexfable.Menus;

namespace Hexfable.Shell;

// The puzzle controller speaks to the view of the current mode through these.
public sealed partial class FrontCanvas
{
    /// <summary>
    /// Null has two meanings here: there is no title canvas, or the player has not decided yet.
    /// </summary>
    public TitleCanvas.TitleResult? GetTitleResult => TitleCanvas.Instance?.GetTitleResult;

    public GameEventCanvas.GameEventResult? GetGameEventResult => GameEventCanvas.Instance?.GetGameEventResult;

    public ModeSelectCanvas.ModeSelectResult? GetModeSelectResult => ModeSelectCanvas.Instance?.GetModeSelectResult;

    public StageSelectCanvas.StageSelectResult? GetStageSelectResult =>
        StageSelectCanvas.Instance?.GetStageSelectResult;

    public ChapterMapUICanvas.ChapterMapUIResult? GetChapterMapUIResult =>
        ChapterMapUICanvas.Instance?.GetChapterMapUIResult;

    public void ResetChapterMapUIResult() => ChapterMapUICanvas.Instance?.ResetResult();

    public void SetTriggerOpenStagePreview() => ChapterMapUICanvas.Instance?.SetTriggerOpenStagePreview();

    public void SetupStagePreviewWindow(int levelId) => ChapterMapUICanvas.Instance?.SetupStagePreviewWindow(levelId);

    public void SetTriggerOpenCharacterSelectWindow() =>
        ChapterMapUICanvas.Instance?.SetTriggerOpenCharacterSelectWindow();
}
