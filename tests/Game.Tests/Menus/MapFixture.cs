/*
 * Gives map tests a game whose story is cut to eight stages, with short names for the map, its
 * stages and the preview. Story packs the setup into the Prepare step of the options: ShortenStory
 * rebuilds the chapters, the release limit is set, the test's own step runs, and the player is
 * stored last. Champion builds on Story and also clears the story in the backend account.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Playtest;

namespace Hexfable.Tests.Menus;

/// <summary>The whole game with a short story: stages 1 to 4, stages 5 to 8, a disabled chapter, and the league.</summary>
public abstract class MapFixture : GameFixture
{
    protected const int LastStage = 8;

    protected static ChapterMapUICanvas Map => ChapterMapUICanvas.Instance!;

    protected static SelectStageButton[] Stages => Map.chapterMapManager.GetLevelObjs();

    /// <summary>
    /// Takes the one preview whose daily area lies under an active parent; Single throws if none or
    /// several do.
    /// </summary>
    protected static StagePreviewWindow Preview =>
        World.FindAll<StagePreviewWindow>().Single(face => face.DailyLevelArea.Parent!.IsActive);

    /// <summary>The number of the stage that the marker stands on.</summary>
    protected static int MarkedStage =>
        World.FindNamed(nameof(MapTemplates.Marker))!.GetInParents<SelectStageButton>()!.levelNumber;

    protected static PreparedPlayer Cleared(int stages) => PreparedPlayer.Returning.ClearedUpTo(stages);

    /// <param name="limit">The last stage that the backend has released.</param>
    protected static HarnessOptions Story(
        PreparedPlayer player,
        int limit = LastStage,
        Action<GameHarness>? prepare = null
    ) =>
        new()
        {
            Prepare = game =>
            {
                // Comes before the test's own step, so that a test can still change the shortened
                // chapters and the limit.
                ShortenStory();
                game.BackendContent.TitleData["LevelUnlockCondition"] = $"0:{limit}";
                prepare?.Invoke(game);
                player.Store();
            },
        };

    /// <summary>A player who has cleared the story, as the backend knows too.</summary>
    protected static HarnessOptions Champion(PreparedPlayer? player = null) =>
        Story(player ?? Cleared(LastStage), prepare: game => game.OwnAccount().ClearMainLevel(LastStage));

    /// <summary>
    /// Numbers count from 1 in editor order: 1 takes element 0. A number outside the main levels
    /// throws.
    /// </summary>
    protected static LevelMaster MainLevel(int number) =>
        GameContent
            .Current.Loader.levelMasters.Where(level => level.levelGroup == Level.GroupMain)
            .InEditorOrder(level => level)
            .ElementAt(number - 1);

    static void ShortenStory()
    {
        var loader = GameContent.Current.Loader;
        ChapterMaster[] story = [Chapter(1, "woods", 1, 2, 3, 4), Chapter(2, "sea", 5, 6, 7, 8), Chapter(3, "snow")];
        story[2].disabled = true;
        var league = loader.chapterGroupDatas.Single(group => group.league);
        // The league's first chapter stays in the list of masters, since its group is left as it
        // was.
        loader.chapterMasters = [.. story, league.chapters[0].chapterMaster!];
        loader.chapterGroupDatas.First(group => !group.league).chapters = [.. story.Select(it => new ChapterData(it))];
        // The eight levels lose their hard flag and permit; the disabled chapter has no levels to
        // change.
        foreach (var level in story.SelectMany(chapter => chapter.levels))
            (level.hard, level.permit) = (false, 0);
    }

    /// <summary>
    /// The chapter number goes into the guid, which keeps the chapters distinct and the same in
    /// each run. Levels and numbers run in parallel.
    /// </summary>
    static ChapterMaster Chapter(int number, string land, params int[] stages) =>
        new()
        {
            guid = new Guid(number, 0, 0, new byte[8]),
            chapterNumber = number,
            chapterName = land,
            image = Pictures.Get($"chapter_{land}"),
            bgImage = Pictures.Get($"land_{land}"),
            levels = [.. stages.Select(MainLevel)],
            numbers = stages,
            levelNumberNum = stages.Length,
        };
}
