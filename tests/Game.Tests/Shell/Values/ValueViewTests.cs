/*
 * Tests the small views that put a value on screen: coins, ribbons, stars, goals, level numbers
 * and the video offer. Most start a quiet board, spawn one view on a canvas and feed it through
 * LevelDataInject, Restart or the managers it reads. A view's labels and nodes are assigned before
 * it is spawned. The results are read from the nodes after stepping the game where the view needs
 * frames.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Shell;

public class ValueViewTests
{
    static T Spawn<T>(T view, params Node[] parts)
        where T : Component
    {
        Kit.ScreenCanvas(Layer.Screen, parts).Having(view).Spawn();
        return view;
    }

    /// <summary>
    /// The cases include no duration at all, one that is not a whole number of frames (0.31 s at 20
    /// a second is 6.2), and one shorter than a frame.
    /// </summary>
    [Theory, InlineData(0, 60), InlineData(0.5f, 60), InlineData(0.31f, 20), InlineData(0.01f, 20)]
    public void Coins_count_up_to_their_total_and_never_past_it(float seconds, int frameRate)
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet with { FrameRate = frameRate });
        var view = new CoinInject { resultCoin = true, duration = seconds };
        Spawn(view, Kit.Label(out view.coinText));
        board.Status.numGetCoin = 9998;
        view.Restart();

        // The first entry is taken before any step, so it shows where the count starts.
        List<int> shown = [view.viewCoinNum];
        // Two frames more than the duration needs, so the final value is reached and would be seen
        // to overshoot.
        for (var frame = 0; frame < seconds * frameRate + 2; frame++)
        {
            board.Game.Step();
            shown.Add(view.viewCoinNum);
        }

        // Equal to its own sorted copy means that the count never falls.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal((0, "9998", view.normalTextColor), (shown[0], view.coinText!.Content, view.coinText.Color));
        // Demands a new number in nearly every frame, so a jump to the total fails: 0.5 s at 60
        // frames needs at least 30 different values.
        Assert.True(shown.Distinct().Count() >= seconds * frameRate);

        // One more coin goes from 9998 to 9999, where the colour changes to the limit colour.
        board.Status.numGetCoin++;
        board.Game.Wait(1);
        Assert.Equal(("9999", view.limitTextColor), (view.coinText.Content, view.coinText.Color));
    }

    [Fact]
    public void Collected_ribbons_open_their_counter_for_a_while()
    {
        using var game = GameHarness.Playing(BoardSetup.Random);
        var count = EventNormaWindow.Instance!.ribbonNumber!;
        Assert.False(count.Node.IsActive);

        EventNormaWindow.Instance.GetRibbon(40);
        game.Wait(1);
        Assert.Equal((true, 40), (count.Node.IsActive, count.value));
        // The counter has to close by itself within three more seconds.
        game.Until(() => !count.Node.IsActive, seconds: 3);
    }

    [Theory, InlineData(0), InlineData(1), InlineData(3)]
    public void Saved_stars_show_one_rating_and_only_on_their_own_surface(int stars)
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        var levelId = GameEnv.Instance.numLevelId;
        PlayerDataManager.Instance.GetClearInfoByLevelId(levelId).starLevel = stars;
        Node[] ratings = [Kit.Box(), Kit.Box(), Kit.Box()];
        var view = Spawn(
            new StarInject
            {
                UseSaveData = true,
                backSurface = true,
                rating1 = ratings[0],
                rating2 = ratings[1],
                rating3 = ratings[2],
            },
            ratings
        );

        // No level has been injected yet, so all three ratings keep the active state they were
        // made with.
        view.Restart();
        Assert.All(ratings, rating => Assert.True(rating.ActiveSelf));

        view.LevelDataInject(levelId, backSurface: true);
        // Zero stars make all three comparisons false, so no rating shows.
        Assert.Equal([stars == 1, stars == 2, stars == 3], ratings.Select(rating => rating.ActiveSelf));
    }

    [Fact]
    public void Goals_are_waited_for_and_empty_slots_are_hidden()
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet with { Goals = [(NormaTarget.Block_Red, 12)] });
        var goals = LevelDesignManager.Instance.GetLevelNorma(GameEnv.Instance.numLevelId)!;
        // An id without level data until the test adds some further down.
        const int LateLevel = 777_777;
        var view = new NormaInject();
        Node[] parts =
        [
            PlayParts.Goal(out var first, out var count),
            PlayParts.Goal(out var second, out _),
            PlayParts.Goal(out var surplus, out _),
        ];
        view.normaItems = [first, second, surplus];
        Spawn(view, [.. parts, Kit.Label(out view.normaTextLTI)]);

        // Injecting an unknown level must neither fail nor show anything; the view keeps waiting
        // for the data.
        view.LevelDataInject(LateLevel, backSurface: false);
        board.Game.Step(2);
        Assert.DoesNotContain(parts, part => part.ActiveSelf);
        Assert.Equal("", view.normaTextLTI!.text);

        // The level arrives afterwards, and the view has to pick it up without a second injection.
        // It borrows the running level's single goal, 12 red blocks, so two of the three slots
        // stay hidden.
        LevelDesignManager.Instance.Add(
            new LevelData(
                new LevelMaster
                {
                    levelId = LateLevel,
                    norma = goals,
                    map = new() { typeStr = "Full", mapLines = [.. Enumerable.Repeat("rrrrrrrrr", Block.fieldH)] },
                }
            )
        );
        board.Game.Step(2);
        Assert.Equal([true, false, false], parts.Select(part => part.ActiveSelf));
        Assert.Equal((12, "block_red"), (count.value, first.Body?.Name));
        Assert.NotEqual("", view.normaTextLTI.text);
    }

    [Fact]
    public void A_level_number_ignores_no_level_and_shows_0_for_an_unknown_one()
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        var view = new LevelNumberInject();
        Spawn(view, Kit.Label(out view.levelNumberText));

        // The order matters: 0 means no level and has to leave the "3" of the case before it,
        // while an unknown id replaces it with "0".
        foreach (var (levelId, expected) in new[] { (GameHarness.MainLevelId(3), "3"), (0, "3"), (777_777, "0") })
        {
            view.LevelDataInject(levelId, backSurface: false);
            Assert.Equal(expected, view.levelNumberText!.Content);
        }
    }

    [Theory, InlineData(1, 6), InlineData(3, 2)]
    public void The_video_offer_is_certain_after_enough_misses(int rate, int mostDraws)
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        var view = new SuccessMovieInject();
        // A rate of 0 never offers the video and does not count as a miss either.
        Assert.False(view.CalcAppearMovieRate(0));
        Assert.Equal(0, PlayerDataManager.Instance.countNotAppearMovie);

        // Each of the 200 rounds notes at which draw the offer came. The misses are counted on the
        // player manager, so one new draw after another raises the chance within a round.
        var draws = Enumerable
            .Range(0, 200)
            .Select(_ => Enumerable.Range(1, 100).First(_ => view.CalcAppearMovieRate(rate)));

        // Both bounds are checked: every draw from 1 to mostDraws must have succeeded in some
        // round, and none later.
        Assert.Equal(Enumerable.Range(1, mostDraws), draws.Distinct().Order());
    }
}
