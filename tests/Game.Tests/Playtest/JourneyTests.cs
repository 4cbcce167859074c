/*
 * Plays long stretches of the shipped game from the map through Journey, which clears stage after
 * stage and records what it met on the way. Each test picks a starting player, lets the journey
 * run to a stage, and then checks both that record and the state the game is left in.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Storage;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Playtest;

public class JourneyTests
{
    static PlayerDataManager Player => PlayerDataManager.Instance;

    [Fact]
    public void A_newcomers_first_twelve_stages_bring_their_lessons_a_booster_the_tips_a_pot_and_a_character()
    {
        using var game = GameHarness.Launch().PassTitle().ReachMap();

        var journey = new Journey(game).UpTo(12);

        var unlocked = Player.GetItemInfos().Where(item => item.unlock).Select(item => item.guid);
        Assert.Equal([GameContent.Current.Get<ItemMaster>("hammer").guid], unlocked);
        // Gathers the lessons that the level data holds for stages 1 to 12; Except then leaves
        // those the journey was not given, and their names show in a failure.
        var lessons = Enumerable
            .Range(1, 12)
            .SelectMany(stage => LevelDesignManager.Instance.GetLevelGameEventData(GameHarness.MainLevelId(stage))!);
        Assert.Empty(lessons.Except(journey.LessonsGiven).Select(lesson => lesson.Name));
        Assert.Equal(1, Preferences.GetInt("TipsUnlock"));
        Assert.NotEqual(0, journey.PotsOpened);
        Assert.NotEmpty(journey.Invitations);
    }

    [Fact]
    public void A_player_without_hearts_waits_for_one_and_the_chapters_end_moves_the_map_on()
    {
        // Starts one stage short of the chapter's end without hearts, so the journey cannot enter
        // that stage before it has waited for one.
        using var game = GameHarness.AtMap(
            PreparedPlayer.Returning.ClearedUpTo(ShippedStages.EndOfChapter(1) - 1, stars: 1).WithHearts(0)
        );

        var journey = new Journey(game).UpTo(ShippedStages.EndOfChapter(1));

        Assert.NotEqual(0, journey.HeartsWaitedFor);
        // Clearing the chapter's last stage must select the stage after it, the first of chapter
        // 2.
        Assert.Equal(GameHarness.MainLevelId(ShippedStages.EndOfChapter(1) + 1), GameEnv.Instance.numLevelId);
    }

    [Fact]
    public void The_last_stage_opens_the_league()
    {
        using var game = GameHarness.AtMap(PreparedPlayer.Returning.ClearedUpTo(ShippedStages.Last - 1, stars: 0));

        new Journey(game).UpTo(ShippedStages.Last).IntoLeague(1);

        // The league begins at number 1, so one league stage played leaves the player at 2.
        Assert.Equal(2, Player.GetLeagueLevelNumber());
    }
}
