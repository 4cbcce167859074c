using System;
using System.IO;

namespace Hexfable.Playtest;

/// <summary>One game in the monkey's hands. The same seed gives the same game, frame for frame.</summary>
public sealed record Spree(int Seed, int Frames) : IJob<SpreeResult>
{
    public SpreeResult Run() => Run(diary: null, picture: null);

    /// <param name="diary">Hears of everything that the monkey does.</param>
    /// <param name="picture">A PNG file for the last frame.</param>
    public SpreeResult Run(TextWriter? diary, string? picture)
    {
        using var game = GameHarness.Launch(StartingPoint.Of(Seed));
        var monkey = new Monkey(game, diary);
        string? failure = null;
        try
        {
            while (monkey.Frames < Frames)
                monkey.Act();
        }
        catch (Exception error)
        {
            failure = PlaytestFailure.Describe(error);
        }
        if (picture is not null)
            game.Snapshot(picture);
        return new(Seed, monkey.Frames, monkey.Moves, failure, monkey.IsStalled)
        {
            DownFrom = monkey.DownFrom is { } frame && frame <= monkey.Frames ? frame : null,
        };
    }

    public SpreeResult Faulted(string fault) => new(Seed, 0, 0, fault, IsStall: false);
}

/// <summary>How far a spree got, and what ended it early, if anything did.</summary>
public sealed record SpreeResult(int Seed, int Frames, int Moves, string? Failure, bool IsStall)
{
    /// <summary>The frame from which the network was down for good, if it was.</summary>
    public int? DownFrom { get; init; }
}
