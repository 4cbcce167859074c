/*
 * Drives the effects shown over the board during play: praise for a chain, a floating score,
 * markers on clusters and the gauge of a mode skill. The tests start a quiet board, then create an
 * effect from its template or let the board bring up its markers, advance game time and read the
 * resulting nodes. The board has to be started first, because the master data, the view instances
 * and the clock used here belong to the running game.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Machines;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Playtest;
using Xunit;

namespace Hexfable.Tests.Play;

public class EffectTests
{
    [Theory]
    [
        InlineData(3, "three"),
        InlineData(4, null),
        InlineData(5, "five"),
        InlineData(8, "eight"),
        InlineData(12, "eight"),
        InlineData(0, null)
    ]
    public void A_chain_earns_its_own_word_or_beyond_the_list_the_highest(int chain, string? expected)
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        (int Chain, string Word)[] words =
        [
            (3, "three"),
            (8, "eight"),
            (5, ""),
            (5, "five"),
            (5, "later"),
            (8, "later"),
        ];
        // The list is unsorted, with a gap, a blank word and repeats. Chain 5 passes over the
        // blank and takes "five", the first entry with text, not "later". Chain 12 lies beyond the
        // list and gets the word of 8, while 4 falls in the gap and gets none.
        MasterManager.Instance.scoreData.スコア誉め言葉 =
        [
            .. words.Select(it => new ScoreGoodWord { チェイン = it.Chain, テキスト = it.Word }),
        ];
        var praise = PlayEffectTemplates.Praise.Create();

        Assert.Equal(expected is not null, praise.StartWithArg(num: chain));
        Assert.Equal(expected ?? "", praise.Node.GetInChildren<Text>()!.Content);
        board.Game.Wait(0.5f);
        Assert.Equal(expected is not null, praise.IsAlive);
        board.Game.Wait(0.6f);
        Assert.False(praise.IsAlive);
    }

    [Fact]
    public void Every_shipped_word_of_praise_is_a_text_and_no_chain_between_them_goes_without()
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        var words = MasterManager.Instance.scoreData.スコア誉め言葉;

        Assert.All(words, word => Assert.NotNull(PlayerDataManager.Instance.GetLocaleTextText(word.テキスト)));
        // Comparing with an unbroken range rules out gaps, repeats and disorder at once: four
        // words starting at 3 must have the chains 3, 4, 5 and 6.
        Assert.Equal(Enumerable.Range(words[0].チェイン, words.Length), words.Select(word => word.チェイン));
    }

    [Fact]
    public void A_score_floats_along_its_path_from_where_it_was_won()
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        var score = PlayEffectTemplates.ScoreObject.Create();
        var place = new Vector2(1, 2);

        score.StartWithArg(num: 120, pos: place);
        Assert.Equal((120, score.startPos + place), (score.number.value, score.moveObject.LocalPosition));
        board.Game.Until(() => !score.IsAlive, seconds: 1);

        Assert.True(Vector2.Distance(score.endPos + place, score.moveObject.LocalPosition) < 0.01f);
    }

    [
        Theory,
        InlineData(5, 0, ""),
        InlineData(6, 6, "Sign_StarLine"),
        InlineData(7, 7, "Sign_StarLine"),
        InlineData(8, 8, "Sign_ShootingStar")
    ]
    public void Clusters_that_pay_for_a_larger_unit_are_marked_until_the_board_moves(int size, int marked, string sign)
    {
        var setup = BoardSetup.Quiet.With("r", [.. Enumerable.Range(0, size).Select(y => new Block.IVector2(4, y))]);
        using var board = BoardFixture.Start(
            setup with
            {
                Rules = env => (env.numUniUnitCost, env.numUnitCostStep) = (4, 2),
            }
        );
        board.Game.Step(5);
        // With a cost of 4 and a step of 2, marking starts at 6 (4 + 2) and the sign changes at 8
        // (4 + 2 + 2). The sign is expected once per block of the cluster, so size 5 gives an
        // empty sequence.
        Assert.Equal(Enumerable.Repeat(sign, marked), Signs());

        board.Stage.TransitShuffleBlocks();
        board.Game.Step(3);
        Assert.Empty(Signs());

        static IEnumerable<string> Signs() =>
            StarPowerEffectView
                .Instance!.Node.GetAllInChildren<StateMachine>()
                .Select(marker => marker.ActiveState)
                .Where(state => state != "Sign_Nothing");
    }

    [Theory, InlineData(0.1f), InlineData(2)]
    public void The_mode_skill_gauge_counts_moves_even_when_its_opening_is_cut_short(float openingSeconds)
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        var banner = PlayEffectTemplates.ModeSkill.Create();
        banner.StartWithArg(num: 5);
        board.Game.Wait(openingSeconds);

        banner.ChangeSkillTurn(4, -1);
        board.Game.Wait(2);
        Assert.True(banner.GetOneShotAnimator()!.isWaitLoop);
        // Four of five turns are left, so the gauge stands at 4 / 5 = 0.8, and five partitions sit
        // 360 / 5 = 72 degrees apart.
        Assert.Equal(0.8f, banner.turnGauge.FillAmount, 0.001f);
        Assert.Equal([0, 72, 144, 216, 288], banner.partitions.Select(mark => mark.Node.LocalRotation));

        banner.ChangeSkillTurn(0, -1);
        banner.Disappear();
        board.Game.Step(2);
        // Disappear plays out over a moment: the banner outlives two steps and is gone within 0.3
        // seconds after them.
        Assert.True(banner.IsAlive);
        board.Game.Until(() => !banner.IsAlive, seconds: 0.3f);
    }
}
