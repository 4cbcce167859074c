using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Playtest;

/// <summary>
/// One player's way through the campaign, all by pointer. The bot plays with the starting deck; losses are retried and
/// hearts are waited for. Anything that should have opened on the way and has not is a <see cref="PlaytestFailure"/>.
/// </summary>
public sealed partial class Journey
{
    const int MostTries = 100;

    readonly GameHarness game;
    readonly DateTimeOffset start;

    public Journey(GameHarness game)
    {
        this.game = game;
        start = game.Calendar.GetUtcNow();
        game.World.On(FramePhase.Input, NoteLesson);
    }

    /// <summary>Tells of each milestone as it is reached.</summary>
    public TextWriter Diary { get; init; } = TextWriter.Null;

    public int Plays { get; private set; }
    public int HeartsWaitedFor { get; private set; }

    public HashSet<GameEventData> LessonsGiven { get; } = [];

    /// <summary>The stage after which each character was invited.</summary>
    public List<int> Invitations { get; } = [];

    /// <summary>The stage after which a character first had each skill rank, from rank 1 up.</summary>
    public List<int> Ranks { get; } = [0];

    public static int LastStage => Player.LimitLevelNumberByNetwork();

    static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>Clears the stages from the first that is not cleared yet up to this one.</summary>
    public Journey UpTo(int lastStage)
    {
        for (var stage = Player.GetClearLevelTotalCount + 1; stage <= lastStage; stage++)
        {
            game.OpenStage(stage);
            Clear($"Stage {stage}");
            CheckRewards(stage);
            OpenPots();
            InviteCharacters(stage);
            NoteRank(stage);
            if (stage == lastStage || ChapterOf(stage).endLevel == stage)
                Diary.WriteLine($"stage {stage}: {this}");
        }
        return this;
    }

    /// <summary>Takes the portal at the end of the map, and clears some of the league's stages.</summary>
    public Journey IntoLeague(int stages)
    {
        game.Click<ChapterMapUICanvas>(map => map.nextLeaguePortal!.button).Wait(Theme.PopSeconds).ReachMap();
        for (var stage = 1; stage <= stages; stage++)
        {
            Expect(GameEnv.Instance.IsLeagueMode, "The map does not show the league.");
            game.Click<ChapterMapUICanvas>(map => map.btnLeague!.unclearButton).Wait(Theme.PopSeconds).ReachMap();
            Clear($"League stage {stage}");
            Expect(Player.GetLeagueLevelNumber() == stage + 1, $"League stage {stage} has not been counted.");
            OpenPots();
        }
        Diary.WriteLine($"league stage {stages}: {this}");
        return this;
    }

    public override string ToString() =>
        $"{Plays} plays in {(game.Calendar.GetUtcNow() - start).TotalHours:F1} h, {HeartsWaitedFor} hearts waited for, "
        + $"{Player.GetStarTotalCount} stars, {PotsOpened} pots, {Invitations.Count} characters invited, "
        + $"{Player.GetCoinNum(standalone: false)} gold coins";

    static ChapterMaster ChapterOf(int stage) =>
        GameContent.Current.All<ChapterMaster>().Single(it => it.IsMainChapter && it.numbers.Contains(stage));

    /// <summary>Plays the stage whose preview is open until it is won, and returns to the map.</summary>
    void Clear(string name)
    {
        for (var tries = 1; !Play(); tries++)
        {
            Expect(tries < MostTries, $"{name} has been lost {MostTries} times.");
            game.GiveUp();
        }
        game.ResultToMap();
        CloseWindows();
    }

    bool Play()
    {
        if (!Player.IsPlayable())
        {
            HeartsWaitedFor++;
            game.Skip(Player.GetStaminaRecoveryTimeSpan(toFull: false));
        }
        game.StartStage();
        BuyWhatTheGoalAsksFor();
        return game.PlayOut(new Bot(game.Options.Seed + ++Plays)).HasWon;
    }

    /// <summary>Whatever an achievement owes for the stages up to this one has arrived.</summary>
    void CheckRewards(int stage)
    {
        Expect(!Player.IsReceiveRewardOnMap(), $"A reward is still waiting after stage {stage}.");
        var cleared = LevelDesignManager.Instance.GetLevelGuid(GameHarness.MainLevelId(stage));
        foreach (var it in GameContent.Current.All<AchievementMaster>())
        {
            if (it.reward.isItem && it.require.targetGuid == cleared)
                Expect(Player.GetItemInfo(it.reward.targetGuid) is { unlock: true }, $"{it.Name} has not been paid.");
        }
    }

    void NoteLesson()
    {
        if (GameEventCanvas.Instance?.eventData is { } lesson)
            LessonsGiven.Add(lesson);
    }

    void NoteRank(int stage)
    {
        while (Player.GetUnitInfos().Any(unit => unit.skillRank > Ranks.Count))
            Ranks.Add(stage);
    }

    void Expect(bool condition, string fault)
    {
        if (!condition)
            throw game.Failure(fault);
    }
}
