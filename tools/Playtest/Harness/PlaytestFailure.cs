using System;

namespace Hexfable.Playtest;

/// <summary>The game reported a fault, or never did what was waited for.</summary>
public sealed class PlaytestFailure(string message) : Exception(message)
{
    /// <summary>A failure's message says it all; any other exception needs its stack.</summary>
    public static string Describe(Exception error) => error is PlaytestFailure ? error.Message : error.ToString();
}
