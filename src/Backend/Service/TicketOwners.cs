using System;
using System.Collections.Concurrent;
using System.Threading;

namespace Hexfable.Backend.Service;

/// <summary>
/// The accounts of tickets, so that a host can tell whose a request is before its turn: those seen lately are kept at
/// hand, and any other is looked up. A ticket found here is not yet accepted: the backend still checks it in the
/// request's own transaction.
/// </summary>
/// <param name="lookUp">The owner of a ticket that is good now, from the store; null when there is none.</param>
/// <param name="mostKept">
/// How many are kept at hand: two generations of half as many each. The older one goes when the newer is full, and what
/// was used since has moved to the newer, so that the tickets in use stay at hand.
/// </param>
public sealed class TicketOwners(Func<string, string?> lookUp, int mostKept = TicketOwners.MostKept)
{
    /// <summary>About 20 MB at most: every one of a busy week's tickets.</summary>
    public const int MostKept = 200_000;

    readonly Lock gate = new();
    volatile ConcurrentDictionary<string, string> recent = new();
    volatile ConcurrentDictionary<string, string> older = new();

    /// <summary>How many are kept at hand now.</summary>
    public int Count => recent.Count + older.Count;

    /// <returns>The player whose ticket it is, or null when it is unknown or has expired.</returns>
    public string? OwnerOf(string? ticket)
    {
        if (ticket is null)
            return null;
        string key = Key(ticket);
        if (recent.TryGetValue(key, out var player))
            return player;
        if (!older.TryGetValue(key, out player) && (player = lookUp(ticket)) is null)
            return null;
        Keep(key, player);
        return player;
    }

    internal void Remember(string? ticket, string player)
    {
        if (ticket is not null)
            Keep(Key(ticket), player);
    }

    void Keep(string key, string player)
    {
        lock (gate)
        {
            if (recent.Count >= Math.Max(1, mostKept / 2))
                (older, recent) = (recent, new());
            recent[key] = player;
        }
    }

    static string Key(string ticket) => Convert.ToBase64String(Secrets.Hash(ticket));
}
