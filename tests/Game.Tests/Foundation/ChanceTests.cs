/*
 * Checks the random helpers by their statistics: AssertShares calls a draw 4000 times, counts how
 * often each index comes back and compares the counted shares with the expected ones. Where an
 * outcome is forced, as with a chance of zero or one that has grown past its limit, the result is
 * asserted directly.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tamber;
using Xunit;

namespace Hexfable.Tests.Foundation;

public sealed class ChanceTests : FoundationFixture
{
    const int Draws = 4000;

    [Fact]
    public void Weighted_draws_follow_their_weights()
    {
        Dictionary<int, float> weights = new()
        {
            [0] = 0,
            [1] = 0.5f,
            [2] = 0,
            [3] = 1.5f,
        };
        AssertShares([0, 0.25, 0, 0.75], () => RandomUtil.Gacha([0, 1, 0, 3]));
        AssertShares([0, 0.25, 0, 0.75], () => Probability.DelermineFromDict(weights));
        AssertShares([0.5, 0.5], () => RandomUtil.Gacha([0, 0]));
        AssertShares([0.8, 0.2], () => Probability.IsProbability(20) ? 1 : 0);
        AssertShares([0.25, 0.25, 0.25, 0.25], () => RandomUtil.ShuffleIndex(4, 9)[3]);
    }

    [Fact]
    public void A_growing_chance_wins_by_the_last_draw_and_evenly_before_it()
    {
        // Each loss raises the count in missed, so the chances run 1/4, 1/3, 1/2, 1/1. The second
        // draw then wins with 3/4 * 1/3 = 1/4 overall, as do the others.
        var missed = 0;
        AssertShares(
            [0.25, 0.25, 0.25, 0.25],
            () => Enumerable.Range(0, 9).First(_ => RandomUtil.DrawLotsDyDenominator(1, 4, ref missed))
        );
        missed = 7;
        Assert.Equal((false, 7), (RandomUtil.DrawLotsDyDenominator(0, 4, ref missed), missed));
        Assert.Equal((true, 0), (RandomUtil.DrawLotsDyDenominator(1, 4, ref missed), missed));
    }

    [Theory, InlineData(0, 5), InlineData(2, 2), InlineData(7, 5)]
    public void A_shuffled_take_gives_different_items_and_all_for_zero(int take, int count) =>
        Assert.Equal(count, Enumerable.Range(0, 5).ShuffleTake(take).Distinct().Count());

    static void AssertShares(double[] shares, Func<int> draw)
    {
        var counts = new int[shares.Length];
        for (var i = 0; i < Draws; i++)
            counts[draw()]++;
        // The tolerance is 12 percent of the share itself, so a share of 0 allows no hit at all.
        foreach (var (share, count) in shares.Zip(counts))
            Assert.Equal(share, (double)count / Draws, tolerance: share * 0.12);
    }
}
