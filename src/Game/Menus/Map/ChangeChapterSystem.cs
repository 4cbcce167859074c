/*
 * Turns a click on a portal into a chapter jump: the map writes the target into toChapter, and a
 * click does nothing while that target is null.
 */
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;

namespace Hexfable.Menus;

/// <summary>A portal to another chapter.</summary>
public sealed class ChangeChapterSystem : Component
{
    public ChapterMaster? toChapter;
    public ChapterMapUICanvas.JumpChapterType toOffset;
    public Button button = null!;

    public void OnClick()
    {
        if (PlayerDataManager.InstanceOrNull is not null && toChapter is not null)
            ChapterMapUICanvas.Instance?.JumpChapter(toChapter, toOffset);
    }
}
