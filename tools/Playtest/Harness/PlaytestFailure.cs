namespace Hexfable.Playtest;

/// <summary>The game reported a fault, or never did what was waited for.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
