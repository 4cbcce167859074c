using Hexfable.Data;

namespace Hexfable.Tests.Data;

/// <summary>The shipped levels as a whole: how many there are, and that they keep bringing something new.</summary>
public sealed class CampaignTests
{
    readonly GameContent content = GameContent.Load(ContentFiles.Shipped);

    LevelMaster[] Levels => [.. content.All<LevelMaster>().Where(level => level.levelGroup != Level.GroupDebug)];

    LevelMaster[] Stages => [.. Levels.Where(level => level.levelGroup == Level.GroupMain).InEditorOrder(it => it)];

    [Fact]
    public void There_are_five_chapters_of_45_stages_and_a_season_of_15_each_with_a_look_of_its_own()
    {
        var chapters = content.Loader.chapterMasters;
        Assert.Equal([45, 45, 45, 45, 45, 15], chapters.Select(chapter => chapter.levels.Length));
        Assert.Equal(chapters[^1].levels, Assert.Single(content.All<LeagueMaster>()).leagueLevelMasters);
        Assert.Distinct(chapters.Select(chapter => chapter.bgImage));
        Assert.Distinct(chapters.Select(chapter => chapter.hudBgColor));
    }

    [Fact]
    public void No_two_levels_share_a_map() =>
        Assert.Distinct(Levels.Select(level => level.map.typeStr + string.Concat(level.map.mapLines)));

    [Fact]
    public void Every_goal_outline_and_obstacle_is_used()
    {
        Assert.Empty(Enum.GetValues<NormaTarget>().Except([NormaTarget.None, .. Stages.SelectMany(GoalsOf)]));
        Assert.Empty(Enum.GetNames<LevelMapTemplate.Type>().Except(Stages.Select(stage => stage.map.typeStr)));

        // Bombs are laid by skills and water by its spring.
        var placeable = content.All<MechMaster>().Where(mech => !mech.bombMech && mech.groupStr != "WaterSign");
        Assert.Empty(placeable.Select(mech => mech.groupStr).Except(Stages.SelectMany(ObstaclesOf)));
    }

    [Fact]
    public void Stages_permit_every_booster_hand_some_out_and_prohibit_skills()
    {
        Assert.All(
            Enum.GetValues<Level.Permits>(),
            booster => Assert.Contains(Stages, stage => stage.permit.HasFlag(booster))
        );
        Assert.Contains(Stages, stage => stage.distributeBooster > 0);
        Assert.Contains(Stages, stage => stage.prohibit.HasFlag(Level.Prohibits.NoMagicalSkill));
        Assert.Contains(Stages, stage => stage.prohibit.HasFlag(Level.Prohibits.NoMpSkill));
    }

    [Fact]
    public void A_hard_stage_brings_no_new_obstacle_and_is_followed_by_an_ordinary_one()
    {
        HashSet<string> met = [];
        var isAfterHard = false;
        foreach (var stage in Stages)
        {
            Assert.False(stage.hard && (isAfterHard || !met.IsSupersetOf(ObstaclesOf(stage))), stage.Name);
            met.UnionWith(ObstaclesOf(stage));
            isAfterHard = stage.hard;
        }
        Assert.All(Stages.Chunk(45), chapter => Assert.Contains(chapter, stage => stage.hard));
    }

    static IEnumerable<NormaTarget> GoalsOf(LevelMaster level) =>
        level.norma!.vanishs.Select(goal => goal.normaTarget ?? NormaTarget.None);

    IEnumerable<string> ObstaclesOf(LevelMaster level) =>
        content
            .All<MechMaster>()
            .Where(mech => level.map.mapLines.Any(line => line!.Contains(mech.letter)))
            .Select(mech => mech.groupStr);
}
