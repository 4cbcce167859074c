using System;
using System.Collections.Concurrent;

namespace Hexfable.Backend.Service;

/// <summary>
/// The accounts of tickets that have been seen to work, so that a host can tell whose a request is before its turn.
/// A ticket found here is not yet accepted: the backend still checks it in the request's own transaction.
/// </summary>
public sealed class TicketOwners
{
    /// <summary>About 20 MB at most: every one of a busy week's tickets.</summary>
    const int MostKept = 200_000;

    readonly ConcurrentDictionary<string, string> owners = new();

    /// <returns>The player who has used <paramref name="ticket"/>, or null when it is new or unknown.</returns>
    public string? OwnerOf(string? ticket) =>
        ticket is not null && owners.TryGetValue(Key(ticket), out var player) ? player : null;

    internal void Remember(string? ticket, string player)
    {
        if (ticket is null)
            return;
        if (owners.Count >= MostKept)
            owners.Clear();
        owners[Key(ticket)] = player;
    }

    static string Key(string ticket) => Convert.ToBase64String(Secrets.Hash(ticket));
}
