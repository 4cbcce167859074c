using System;
using Hexfable.Backend.Content;

namespace Hexfable.Backend.Service;

/// <summary>What a <see cref="BackendService"/> is given by its host.</summary>
/// <param name="DataFolder">Where the database lies; null keeps it in memory.</param>
public sealed record BackendOptions(BackendContent Content, string? DataFolder)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Draws ids, friend codes and prizes. Tickets and salts come from the system's secure source.</summary>
    public Random Random { get; init; } = new();

    /// <summary>Start afresh when the database is unreadable, keeping the old file under another name.</summary>
    public bool SetAsideUnreadable { get; init; }

    /// <summary>
    /// Takes the coins and units that a game hands over from an older save. The game's own backend takes them, since a
    /// lone player owns their files; a shared world cannot check them, so its operator decides.
    /// </summary>
    public bool AllowHandover { get; init; }

    /// <summary>Hears, in one line, which file was set aside and why.</summary>
    public Action<string>? OnSetAside { get; init; }

    /// <summary>Hears of failures that are no fault of the caller.</summary>
    public Action<Exception>? OnFault { get; init; }

    /// <summary>Hears the player id and function name of each call that asks to be recorded.</summary>
    public Action<string, string>? OnEvent { get; init; }

    internal Func<string, string> HashPassword { get; init; } = Secrets.HashPassword;

    /// <summary>The same options with draws that repeat from run to run.</summary>
    public BackendOptions Seeded(int seed) => this with { Random = new Random(seed) };
}
