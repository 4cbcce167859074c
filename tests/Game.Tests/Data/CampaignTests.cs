/*
 * Holds the shipped content to promises that no single record shows: texts fit the screen,
 * boosters and lessons are handed out exactly once, a far booster can be dragged into reach, and
 * star coins keep pace with character prices. Two tests drive a running game through GameHarness;
 * the other two start an empty one and only query Content. Each game is held by a using
 * declaration, so it ends with its test.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Menus;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Hexfable.Tests.Shell;
using Xunit;

namespace Hexfable.Tests.Data;

/// <summary>The shipped lessons, achievements and prices.</summary>
public class CampaignTests
{
    /// <summary>
    /// Looked up at each use rather than kept, so the tests that read it start their game first.
    /// </summary>
    static GameContent Content => GameContent.Current;

    [Theory, MemberData(nameof(ShellFixture.Screens), MemberType = typeof(ShellFixture))]
    public void Every_lesson_and_achievement_fits_its_frame(SystemLanguage language, int width, int height)
    {
        using var game = GameHarness.AtMap(ShellFixture.On(language, width, height));
        game.Click("Achievements").Wait(0.5f);
        Assert.Empty(GameHarness.OverflowingTexts());

        game.Click(GameHarness.WindowAnswer!).Wait(0.5f).OpenStage(1).Click<StagePreviewWindow>(it => it.decide);
        game.Until(() => GameEventCanvas.Instance is { phase: GameEventCanvas.Phase.EventWait });
        foreach (var line in Content.All<GameEventData>().SelectMany(lesson => lesson.lines))
        {
            // Feeds the lines of every lesson through the one canvas that stage 1 opened, which
            // spares playing each stage that gives a lesson.
            GameEventCanvas.Instance!.ChangeText(line);
            GameEventCanvas.Instance.skipTalk(line.speaker);
            game.Step();
            Assert.Empty(GameHarness.OverflowingTexts());
        }
    }

    [Fact]
    public void Every_booster_is_unlocked_once_and_every_lesson_is_given_once()
    {
        using var game = GameHarness.Empty();

        // Assert.Single below fails on no match as well as on two, so a booster left without an
        // achievement is caught like one rewarded twice.
        var unlocks = Content.All<AchievementMaster>().Where(it => it.reward.isItem).Select(it => it.reward.targetGuid);
        var given = Content.All<LevelMaster>().SelectMany(level => level.tutorialEvents).ToList();

        Assert.All(
            Content.All<ItemMaster>().Where(item => item.PackItemId != ""),
            booster => Assert.Single(unlocks, booster.guid)
        );
        Assert.All(Content.All<GameEventData>(), lesson => Assert.Single(given, lesson));
    }

    [
        Theory,
        InlineData("ItemHammerLarge", 720, 1280),
        InlineData("ItemEraser", 720, 1280),
        InlineData("ItemVertical", 1280, 720)
    ]
    public void A_late_booster_is_reached_by_sliding_the_tray(string booster, int width, int height)
    {
        // The highest stage that an item reward asks for; a player cleared up to it has passed the
        // stage of every booster unlock. No game runs yet, hence ShippedStages.Content.
        var lastUnlock = ShippedStages
            .Content.All<AchievementMaster>()
            .Where(it => it.reward.isItem)
            .Max(it => ShippedStages.NumberOf(it.require.targetGuid));
        HarnessOptions veteran = PreparedPlayer.Returning.ClearedUpTo(lastUnlock);
        using var game = GameHarness.AtMap(veteran with { ScreenSize = new(width, height) });
        game.JumpInto(GameHarness.MainLevelId(22));
        var (from, to) = (HUDCanvas.Instance!.boosterButtons[3], HUDCanvas.Instance.boosterButtons[0]);

        game.Drag(GameHarness.PointOf(from.Node), GameHarness.PointOf(to.Node)).Wait(1);

        Assert.False(HUDCanvas.Instance.IsLastItemSkillOn());
        Assert.True(game.Board.HasItem(booster));
        game.Board.UseItem(booster, 4, 4).Settle();
        game.Until(() => SceneBoard.ButtonOf(booster)!.num == 2, seconds: 3);
    }

    /// <summary>Two and three stars by turns, and the achievements for the star total: other coins come on top.</summary>
    [Theory, InlineData(45), InlineData(90), InlineData(135), InlineData(180), InlineData(225)]
    public void Stars_alone_pay_for_a_character_every_nine_to_fourteen_stages(int stages)
    {
        using var game = GameHarness.Empty();
        var forStar = Content.All<ScoreData>().Single().各スター初獲得時のコイン価格!;
        // An average of 2.5 stars a stage in whole numbers: 45 stages give 225 / 2 = 112 stars.
        var achieved = Content
            .All<AchievementMaster>()
            .Where(it => it.require.type == Require.Type.累計星獲得数 && it.requiredValue <= stages * 5 / 2);
        var earned = stages * (forStar[0] + forStar[1] + forStar[2] / 2) + achieved.Sum(it => it.reward.count);

        var prices = Content
            .All<UnitMaster>()
            .Where(unit => !unit.forDebug)
            .Except(Content.GeneralSettings.InitialUnits)
            .Select(unit => unit.coinPrice)
            .Order();

        // Prices run from the cheapest up, so for 45 stages the coins must lie between the sums of
        // the 3 and the 5 cheapest characters (45 / 14 and 45 / 9, rounded down).
        Assert.InRange(earned, prices.Take(stages / 14).Sum(), prices.Take(stages / 9).Sum());
    }
}
