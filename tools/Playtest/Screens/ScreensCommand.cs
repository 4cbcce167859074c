/*
 * Builds the `screens` command, which has a Tour walk through the game while an Album collects
 * pictures and text faults. The options are checked during parsing, so the action starts with a
 * known language, known walk names and a usable size. It then draws either one level or a series
 * of walks, prints the album's faults, and returns 1 if there were any.
 */
using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.IO;
using System.Numerics;

namespace Hexfable.Playtest;

/// <summary>Walks to every screen of the game and saves its picture.</summary>
public static class ScreensCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the pictures go." };
        Option<string> language = new("--lang") { Description = "The language.", DefaultValueFactory = _ => "en" };
        language.AcceptOnlyFromAmong([.. Tour.Languages.Keys]);
        // Nullable, so that a missing option can be told from a given one. The default itself is
        // applied where the Tour is made, and the description repeats it by hand: change both
        // together.
        Option<Vector2?> size = new("--size")
        {
            Description = "The window's size in pixels. [default: 720x1280]",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        Option<string[]> only = new("--only")
        {
            Description = "Take only these walks.",
            AllowMultipleArgumentsPerToken = true,
        };
        only.AcceptOnlyFromAmong([.. Tour.WalkNames]);
        Option<string> stage = new("--stage")
        {
            Description =
                "In place of the walks, draw this level as it opens: a main stage by number or name, or any level by name.",
            HelpName = "LEVEL",
        };

        var command = new Command("screens", "Saves a picture of every screen.")
        {
            folder,
            language,
            size,
            only,
            stage,
        };
        command.SetAction(line =>
        {
            var album = new Album(line.GetRequiredValue(folder).FullName);
            var tour = new Tour(album, line.GetRequiredValue(language), line.GetValue(size) ?? new(720, 1280));
            // A given stage wins over --only, which is then ignored. Without either, the walks run
            // in the order of Tour.WalkNames.
            if (line.GetValue(stage) is { } level)
                tour.TakeStage(level);
            else
                foreach (var walk in line.GetValue(only) is { Length: > 0 } chosen ? chosen : Tour.WalkNames)
                    tour.Take(walk);

            var output = line.InvocationConfiguration.Output;
            foreach (var fault in album.Faults)
                output.WriteLine(fault);
            output.WriteLine($"screens: {album.Count} pictures, {album.Faults.Count} faults");
            return album.Faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Wants exactly two parts around a lower-case x, each from 1 to 65535. "720x1280" gives (720,
    /// 1280), while "720", "720x" and "0x1280" add an error, which stops the command before its
    /// action runs.
    /// </summary>
    static Vector2? ParseSize(ArgumentResult argument)
    {
        if (
            argument.Tokens[0].Value.Split('x') is [var across, var up]
            && ushort.TryParse(across, out var width)
            && ushort.TryParse(up, out var height)
            && Math.Min(width, height) > 0
        )
            return new Vector2(width, height);
        argument.AddError("A size reads like 1280x720.");
        return null;
    }
}
