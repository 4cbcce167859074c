/*
 * Checks how counted deeds turn into achievements and rewards. Offer installs the achievements and
 * restarts the player's data; a test then raises counters through the manager, has them evaluated,
 * and compares coins and the controller's live list. Counts take one of three ways: directly,
 * stocked during a play and flushed when it is cleared, or derived from the player's records by
 * EnterMap. Reloads in between show what was really saved. The masters are shared state, so
 * changes that affect which achievements are listed must come before Offer.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Storage;
using Hexfable.Player;
using Hexfable.Skills;
using Tamber;
using Xunit;
using static Hexfable.Player.Require.Type;
using static Hexfable.Player.Reward.Type;

namespace Hexfable.Tests.Player;

public sealed class AchievementTests : PlayerFixture
{
    /// <summary>
    /// Counters that tests can raise freely, unlike the star total, which is derived from the
    /// cleared levels.
    /// </summary>
    static readonly Require Videos = new(広告動画を見た回数);
    static readonly Require Flashes = new(累計フラッシュ回数);

    static AchievementManager Manager => AchievementManager.Instance;
    static Achievement[] Live => AchievementController.Instance!.achievements;
    static int Coins => Player.GetCoinNum(standalone: true);

    [Fact]
    public void A_one_off_pays_once_is_announced_and_sorts_last_after_a_reload()
    {
        // Of three videos the second completes the first goal, whose value then stays at 2 while
        // the other goes on to 3. Neither the third video nor the evaluation after the reload may
        // pay or announce it again.
        Offer(Goal(1, Videos, 2), Goal(2, Videos, 9));
        for (var i = 0; i < 3; i++)
            Manager.UpdateRequireInfoDirect(Videos, 1, delay: false);
        Assert.Equal(1, Assert.Single(AchievementController.Instance!.display!.queue).achievementId);

        Reload();
        Manager.CheckAllAchievements();

        Assert.Equal(10, Coins);
        Assert.Equal([(2, 3), (1, 2)], Live.Select(a => (a.achievementId, a.currentValue)));
    }

    [Fact]
    public void Rewards_paid_in_one_evaluation_are_all_saved()
    {
        Offer(Goal(1, Videos, 1), Goal(2, Videos, 2), Goal(3, Videos, 3));
        // With delay set, the count is only recorded; the single evaluation below then completes
        // two goals at once. If one payment's save overwrote the other's, the reload would lose
        // coins or a completion.
        Manager.UpdateRequireInfoDirect(Videos, 2, delay: true);

        Manager.CheckAllAchievements();
        Reload();

        Assert.Equal(20, Coins);
        // Put back in order of id, since completed achievements come last after a reload.
        Assert.Equal([true, true, false], Live.OrderBy(a => a.achievementId).Select(a => a.isCompleted));
    }

    [Fact]
    public void A_repeating_achievement_catches_up_one_step_an_evaluation()
    {
        var goal = Goal(1, Videos, 10);
        goal.stepValue = 5;
        Offer(goal);
        Manager.UpdateRequireInfoDirect(Videos, 22, delay: true);
        Assert.Equal(0, Coins);

        // With 22 videos the goals of 10, 15 and 20 are met, one for each evaluation, paying 10
        // coins each time. The fourth evaluation finds 25 out of reach and changes nothing.
        foreach (var required in new[] { 15, 20, 25, 25 })
        {
            Manager.CheckAllAchievements();
            Assert.Equal(required, Live[0].requiredValue);
        }
        Assert.Equal(30, Coins);
    }

    [Fact]
    public void The_save_that_pays_a_reward_also_holds_its_completion_or_receipt()
    {
        Offer(Goal(1, Videos, 1));
        // The callback pays the reward in the middle of the update, and no save is requested here
        // before the reload. The completion must therefore be stored along with the coins, or the
        // goal could pay twice.
        AchievementController.Instance!.UpdateAchievements(Videos, 1, reward => reward.ReceiveReward());
        Reload();
        Assert.True(Live[0].isCompleted);

        Player.AddReceiveRewardInfo(new(new Reward { count = 5 }, 2, onMap: true));
        Player.DequeueReceiveReward()!.ReceiveReward();
        Reload();
        // 10 coins from the goal and 5 from the map reward, which must no longer be waiting.
        Assert.Equal((15, false), (Coins, Player.IsReceiveRewardOnMap()));
    }

    [Fact]
    public void Counters_stop_at_the_limit_and_derived_ones_cannot_be_raised()
    {
        Manager.UpdateRequireInfoDirect(Videos, Achievement.Limit - 10, delay: true);
        // A plain addition would leave the range of int here, so the counter has to be capped
        // without wrapping round to a negative number.
        Manager.UpdateRequireInfoDirect(Videos, int.MaxValue, delay: true);
        // The star total follows from the cleared levels; neither a direct update nor a stocked
        // one may move it from 0.
        Manager.UpdateRequireInfoDirect(new(累計星獲得数), 1, delay: true);
        Manager.StockRequire(new(累計星獲得数), 1);

        Assert.Equal(
            (Achievement.Limit, 0),
            (Player.GetRequireInfo(Videos.type).current, Player.GetRequireInfo(累計星獲得数).current)
        );
    }

    [Fact]
    public void A_plays_counts_reach_the_achievements_only_when_it_is_cleared()
    {
        var combo = new Require(同一プレイ内最大コンボ数);
        Offer(Goal(1, Flashes, 5), Goal(2, combo, 4));
        Manager.StartStockRequire();
        Manager.StockRequire(Flashes, 9);

        // Starting again drops the nine flashes of the play that wasn't cleared; otherwise they
        // would complete the first goal.
        Manager.StartStockRequire();
        Manager.StockRequire(Flashes, 1);
        Manager.StockRequire(Flashes, 2);
        Manager.StockRequire(combo, 4);
        // Flashes add up to 1 + 2 = 3, but a combo counts by its highest value, so this 2 leaves
        // the 4 in place.
        Manager.StockRequire(combo, 2);
        Manager.CheckAllAchievements();
        Assert.Equal(0, Coins);
        Manager.FlushStockRequire(delay: false);
        // The first flush empties the stock, so repeating it must not turn 3 flashes into 6.
        Manager.FlushStockRequire(delay: false);

        Assert.Equal([(3, false), (4, true)], Live.Select(a => (a.currentValue, a.isCompleted)));
    }

    /// <summary>
    /// The 2 flashes fall short of 5, so no reward triggers a save; the flush must store the
    /// counter itself.
    /// </summary>
    [Fact]
    public void A_cleared_plays_counts_are_saved_though_no_achievement_is_reached()
    {
        Offer(Goal(1, Flashes, 5));
        Manager.StartStockRequire();
        Manager.StockRequire(Flashes, 2);
        Manager.FlushStockRequire(delay: false);
        Reload();
        Assert.Equal(2, Player.GetRequireInfo(Flashes.type).current);
    }

    [Fact]
    public void The_full_evaluation_reads_each_kind_from_the_record()
    {
        (Require require, int value)[] cases =
        [
            (new(特定レベルクリア回数, LevelGuid(1)), 1),
            (new(星3獲得レベル個数), 2),
            (new(累計星獲得数), 9),
            (new(累計レベルクリア数), 4),
            (new(連続ノーミスクリアレベル数), 4),
            (new(累計スキル使用回数), 7),
            (new(マジカルアイテム使用数), 3),
            (new(マジカルアイテム使用種類数), 1),
            (new(ユニットをコインで購入した数), 1),
            (new(特定エピソードを全て星３にする, Forest.guid), 1),
            (new(特定エピソードを全て星３にする, Castle.guid), 0),
            (new(特定エピソードの星の数, Castle.guid), 3),
            (new(特定エピソードを全て１度はクリア, Forest.guid), 1),
            (new(特定エピソードを全て１度はクリア, Castle.guid), 0), // Nothing is released beyond it.
            (new(累計特定ギミック破壊数, Masters.mechMasters[0].guid), 11),
            (new(特定ギミックを一度に破壊した数, Masters.mechMasters[0].guid), 6),
            (new(累計特定リボン取得数, Masters.ribbonMasters[0].guid), 8),
        ];
        // The goal of 100 is above every expected value, so nothing completes or pays, and the
        // live list keeps the order of the cases.
        Offer([.. cases.Select((c, i) => Goal(i + 1, c.require, 100))]);
        (Mirror.levelUnlockConditions, Mirror.GetStarVersion) = ([new(0, 4)], 0);
        // Clears levels 1 to 4 with 3, 3, 2 and 1 stars: 9 in total, two perfect levels, and 2 + 1
        // = 3 for the castle's episode.
        foreach (var (index, stars) in new[] { 3, 3, 2, 1 }.Index())
            Clear(index + 1, stars);
        BuyWitch();
        Player.GetUnitInfo(Witch.guid)!.useSkillCount = 7;
        // Taking three hammers away counts as using them: three uses, but of one kind.
        Player.AddItem(Hammer.guid, -3, standalone: false);
        (Player.GetMechInfos()[0].breakCount, Player.GetMechInfos()[0].breakAtOnceMax) = (11, 6);
        Player.GetRibbonInfos()[0].breakCount = 8;

        EnterMap();

        Assert.Equal(cases.Select(c => c.value), Live.Select(a => a.currentValue));
    }

    [Fact]
    public void A_requirement_whose_target_is_missing_counts_nothing()
    {
        var targeted = Enum.GetValues<Require.Type>().Where(Require.IsMandatoryGuid);
        // Each kind that needs a target is tried without one and with an id that no content has.
        // The 14 zeros below stand for seven such kinds, so adding another changes that number.
        var requires = targeted.SelectMany(type => new Require[] { new(type), new(type, Id(999)) });
        Offer([.. requires.Select((require, i) => Goal(i + 1, require, 1))]);

        EnterMap();

        Assert.Equal(new int[14], Live.Select(a => a.currentValue));
        Assert.All(Live, a => Assert.Null(a.require!.GetImage()));
    }

    [Fact]
    public void Achievements_that_are_off_or_promise_something_unreleased_are_left_out()
    {
        var goals = Enumerable.Range(1, 5).Select(id => Goal(id, Videos, 1)).ToArray();
        // Goals 1 and 2 are themselves held back. The witch and the castle are too, which rules
        // out goals 3 and 4 through their rewards and leaves only 5.
        goals[0].disabled = goals[1].comingSoon = Witch.forDebug = Castle.disabled = true;
        goals[2].reward = Prize(ユニットをアンロック, Witch.guid);
        goals[3].reward = Prize(エピソードをアンロック, Castle.guid);
        Offer(goals);

        Assert.Equal(5, Assert.Single(Live).achievementId);
    }

    [Fact]
    public void Of_merged_rewards_only_the_highest_achievements_waits_on_the_map()
    {
        AchievementMaster[] goals = [Goal(3, Videos, 1), Goal(7, Videos, 1)];
        goals[0].receiveOnMap = goals[1].receiveOnMap = goals[1].allTogether = true;
        Offer(goals);
        Manager.UpdateRequireInfoDirect(Videos, 1, delay: false);
        Assert.Empty(AchievementController.Instance!.display!.queue);
        Reload();

        // Coins are read before the dequeue. The reward of 3 has been paid at once, and that of 7
        // waits on the map until it is received.
        Assert.Equal((10, 7), (Coins, Player.DequeueReceiveReward()!.achievementId));
    }

    [Fact]
    public void The_map_hands_out_rewards_in_order_and_passes_over_one_that_must_wait()
    {
        Witch.comingSoon = true;
        Reward[] rewards =
        [
            Prize(ユニットを取得, Witch.guid),
            Prize(無限スタミナをゲット, count: 30),
            Prize(コインをゲット, count: 5),
            Prize(エピソードをアンロック, Castle.guid),
        ];
        var pending = rewards.Select((reward, id) => new ReceiveRewardInfo(reward, id, onMap: true)).ToList();
        pending.ForEach(reward => Player.AddReceiveRewardInfo(reward));

        foreach (var id in new[] { 3, 2, 1 })
        {
            // Dequeuing only looks at the next reward: the second call returns the same one, and
            // it leaves the queue when it is received. The order runs from the highest id down.
            Assert.Equal(id, Player.DequeueReceiveReward()!.achievementId);
            Assert.Equal(new Reward.Result(newGet: true), Player.DequeueReceiveReward()!.ReceiveReward());
        }
        // The unit's reward is still stored, but it doesn't count as waiting while the unit is
        // unreleased, and trying to receive it directly is refused.
        Assert.False(Player.IsReceiveRewardOnMap());
        Assert.False(pending[0].ReceiveReward().received);
        Assert.Equal(
            (LevelGuid(3), 30),
            (Player.GetLastUnlockLevel(), Player.GetRemainingTimeSpan_StaminaInfinity().TotalMinutes)
        );

        Witch.comingSoon = false;
        // The postponed reward has to survive the reload, and it can be handed out now that its
        // unit is released.
        SaveAndReload();
        Assert.True(Player.DequeueReceiveReward()!.ReceiveReward().newGet);
        Player.UpdateOfflineInfosFromNetworkInventoryData();
        Assert.True(Player.GetUnitInfo(Witch.guid)!.have);
    }

    [Fact]
    public void An_episode_without_levels_cannot_be_granted_and_an_open_one_is_nothing_new()
    {
        Forest.levels = [];
        // Level 3 belongs to the castle's episode, so granting that episode succeeds without
        // bringing anything new. The forest has no level left to unlock and is refused.
        Player.UnlockLevel(LevelGuid(3));
        Assert.Equal(new(received: false, newGet: false), Prize(エピソードをアンロック, Forest.guid).ReceiveReward());
        Assert.Equal(new(received: true, newGet: false), Prize(エピソードをアンロック, Castle.guid).ReceiveReward());
    }

    [Fact]
    public void The_tips_reward_sets_its_preference()
    {
        Prize(チップスをフル解放).ReceiveReward();
        Assert.Equal(1, Preferences.GetInt("TipsUnlock"));
    }

    /// <summary>
    /// Endless stamina is given in minutes and shown in whole hours from 60 on, so 150 reads 2h. Of
    /// these rewards only the 50 coins double, in the text as well as in the payment.
    /// </summary>
    [Theory]
    [InlineData(無限スタミナをゲット, 59, "59m", 0)]
    [InlineData(無限スタミナをゲット, 60, "1h", 0)]
    [InlineData(無限スタミナをゲット, 150, "2h", 0)]
    [InlineData(コインをゲット, 50, "100", 100)]
    [InlineData(アイテムを取得, 3, "3", 0)]
    [InlineData(アイテムをアンロック, 3, "", 0)]
    public void An_owned_coin_effect_doubles_only_coins(Reward.Type type, int count, string text, int coins)
    {
        Witch.skillEX = SkillH.Type.EX_CoinUp;
        BuyWitch();
        var reward = Prize(type, Hammer.guid, count);
        reward.ReceiveReward();
        Assert.Equal((text, coins), (reward.GetCountText(), Coins));
    }

    /// <summary>
    /// The two requirements differ only in their target: that separates broken gimmicks of
    /// different sorts, but makes no difference to flashes.
    /// </summary>
    [Theory, InlineData(累計特定ギミック破壊数, false), InlineData(累計フラッシュ回数, true)]
    public void Targets_matter_only_to_the_kinds_that_need_one(Require.Type type, bool matches) =>
        Assert.Equal(matches, new Require(type, Id(1)).IsMatch(new Require(type, Id(2))));

    static Reward Prize(Reward.Type type, SerializableGuid target = default, int count = 0) =>
        new()
        {
            type = type,
            targetGuid = target,
            count = count,
        };

    /// <summary>
    /// Each goal pays 10 coins, so the coins divided by ten tell how many payments were made.
    /// </summary>
    static AchievementMaster Goal(int id, Require require, int value) =>
        new()
        {
            achievementId = id,
            guid = Id(500 + id),
            require = require,
            requiredValue = value,
            reward = Prize(コインをゲット, count: 10),
        };

    /// <summary>
    /// The order matters: the chapters' records are brought up to date first, the counters are
    /// derived from them, and the evaluation then reads the counters.
    /// </summary>
    static void EnterMap()
    {
        Player.UpdateChapterClearInfo();
        Manager.UpdateRequireInfos();
        Manager.CheckAllAchievements();
    }

    /// <summary>
    /// The restart is what makes the controller build its list from the new masters.
    /// </summary>
    void Offer(params AchievementMaster[] goals)
    {
        Masters.achievementMasters = goals;
        Restart(Noon);
    }
}
