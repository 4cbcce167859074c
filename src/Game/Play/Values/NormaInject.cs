/*
 * Fills a row of goal icons, counts and a caption for a level. Show asks StageManager for the
 * goals; while there are none, WaitFor blanks the view and OnUpdate asks again each frame until
 * they arrive. Once shown, DeckDataRefresh draws the same level again, since the goals' pictures
 * are adapted to the deck.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>Shows the goals ("norma") of a level, and waits for them while the board has none.</summary>
public sealed class NormaInject : LevelView, IDeckDataRefresh
{
    const string CaptionId = "ui.ChapterMapUI_Norma";

    /// <summary>One for each goal slot. A node named "Number" below it shows the count.</summary>
    public Image[] normaItems = [];
    public Text? normaText;
    public LocaleTextInject? normaTextLTI;

    /// <summary>
    /// While true, reserveLevelId is the level being waited for; a successful Show clears it.
    /// </summary>
    bool reserve;
    int reserveLevelId;
    int initializedLevelId;

    public void DeckDataRefresh()
    {
        // Skipped before the first successful Show, and during a wait, when OnUpdate will draw
        // anyway.
        if (initializedLevelId > 0 && !reserve)
            Show(initializedLevelId);
    }

    protected override void OnUpdate()
    {
        if (reserve)
            Show(reserveLevelId);
    }

    protected override void Show(int levelId)
    {
        if (StageManager.Instance?.GetCheckedNorma(levelId) is not { } norma)
        {
            if (!reserve)
                WaitFor(levelId);
            return;
        }

        // A slot beyond the level's goals gets null and is hidden: with two goals, slots 2 and 3
        // of four go dark.
        foreach (var (slot, image) in normaItems.Index())
            ShowGoal(image, norma.vanishs.ElementAtOrDefault(slot));
        if (normaTextLTI is not null)
            normaTextLTI.SetTextId(CaptionId);
        else
            normaText?.Content = PlayerDataManager.Instance.GetLocaleTextText(CaptionId)?.mainText ?? "";
        (reserve, initializedLevelId) = (false, levelId);
    }

    static void ShowGoal(Image image, NormaVanish? slot)
    {
        var goal = slot is null
            ? null
            : DeckManager.Instance!.AdaptNormaPicture(slot, ignoreDeck: false, byEquip: true);
        if (goal is null or { normaTarget: NormaTarget.None })
        {
            image.Node.SetActive(false);
            return;
        }

        image.Node.SetActive(true);
        image.Picture = goal.sprite ?? DataAssetLoader.GetNormaSprite(goal.picture);
        (image as GoalImage)?.ShowColorOf(goal);
        // Must follow the picture's assignment, as the native size comes from it.
        if (goal.shape is not null)
            image.SetNativeSize();
        image
            .Node.GetAllInChildren<Number>(includeInactive: true)
            .Find(count => count.Node.Name == "Number")
            ?.SetValue(goal.num);
    }

    void WaitFor(int levelId)
    {
        (reserve, reserveLevelId) = (true, levelId);
        foreach (var image in normaItems)
            image.Node.SetActive(false);
        if (normaTextLTI is not null)
            normaTextLTI.SetText("", FileTagKind.none);
        else
            normaText?.Content = "";
    }
}
