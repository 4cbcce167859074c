/*
 * Runs one game from the title screen onwards and reports how far the player came. Create declares
 * the options and owns the game, Travel drives a Journey through it and turns a PlaytestFailure
 * into a printed fault, and Summarise lists what the journey gathered. The exit code is 0 without
 * a fault and 1 with one.
 */
using System;
using System.CommandLine;
using System.IO;
using System.Linq;
using Hexfable.Data;
using Hexfable.Player;

namespace Hexfable.Playtest;

/// <summary>Sends one player from an empty data folder through the whole campaign and into the league.</summary>
public static class JourneyCommand
{
    const int LeagueStages = 3;

    public static Command Create()
    {
        Option<int> seed = new("--seed") { Description = "The game's chance.", DefaultValueFactory = _ => 1 };
        Option<int?> stages = new("--stages") { Description = "Stop after this many stages." };
        Option<FileInfo> picture = new("--picture")
        {
            Description = "Draw the last frame, or that of a fault, into this PNG file.",
            HelpName = "FILE",
        };
        var command = new Command("journey", "Plays the campaign as one player.") { seed, stages, picture };
        command.SetAction(line =>
        {
            using var game = GameHarness.Launch(new() { Seed = line.GetValue(seed) });
            var isSound = Travel(game, line.GetValue(stages), line.InvocationConfiguration.Output);
            // Travel has already caught a failure by now, so the picture shows the frame where
            // play stopped. It must be taken before the game is disposed of at the end of this
            // block.
            if (line.GetValue(picture) is { } file)
                game.Snapshot(file.FullName);
            return isSound ? 0 : 1;
        });
        return command;
    }

    static bool Travel(GameHarness game, int? stages, TextWriter output)
    {
        var journey = new Journey(game) { Diary = output };
        var faults = 0;
        try
        {
            game.PassTitle().ReachMap();
            // Without a limit the smaller number is LastStage, so the whole campaign is played; a
            // larger limit is cut to it too.
            journey.UpTo(Math.Min(stages ?? int.MaxValue, Journey.LastStage));
            // A limit of any size leaves out the league, even one that covers the campaign.
            if (stages is null)
                journey.IntoLeague(LeagueStages);
            Summarise(journey, output);
        }
        catch (PlaytestFailure failure)
        {
            // The first failure ends the journey and skips the summary, so the count is 0 or 1.
            // Other exceptions are not caught here.
            faults++;
            output.WriteLine(failure.Message);
        }
        // With no player data manager at this point, the closing line reports 0 stages.
        var cleared = PlayerDataManager.InstanceOrNull?.GetClearLevelTotalCount ?? 0;
        output.WriteLine($"journey: {cleared} stages, {journey.Plays} plays, {faults} faults");
        return faults == 0;
    }

    static void Summarise(Journey journey, TextWriter output)
    {
        // An achievement counts as open until it has been completed once.
        var open = AchievementController.Instance!.achievements.Where(it => it.completeCount == 0);
        var unlocked = PlayerDataManager.Instance.GetItemInfos().Count(item => item.unlock);
        output.WriteLine($"characters invited after stages: {string.Join(' ', journey.Invitations)}");
        output.WriteLine($"skill ranks gained after stages: {string.Join(' ', journey.Ranks.Skip(1))}");
        output.WriteLine(
            $"lessons given: {journey.LessonsGiven.Count} of {GameContent.Current.All<GameEventData>().Count()}"
        );
        output.WriteLine($"boosters unlocked: {unlocked}");
        output.WriteLine($"achievements still open: {string.Join(' ', open.Select(it => it.master!.Name))}");
    }
}
