using System;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;

namespace Hexfable.Server;

/// <summary>
/// The work of all senders together, in lanes by its kind: reads beside one another, changes one after another, new
/// accounts, registrations, whose passwords are hashed slowly, and the boards around players, which may be deep. Each lane serves the senders that wait in turn.
/// </summary>
sealed class Lanes(BackendService backend)
{
    /// <summary>More waiting than this, in one lane, is more than its places can serve within a game's patience.</summary>
    const int MostWaiting = 256;

    readonly FairLane reads = new(BackendService.MostReaders, MostWaiting);

    /// <summary>The backend writes one at a time; a second place has the next one ready.</summary>
    readonly FairLane changes = new(2, MostWaiting);

    /// <summary>
    /// Accounts are made one at a time, so that however many addresses sign up at once, only one new account waits for
    /// the writer beside the changes of the players who have one.
    /// </summary>
    readonly FairLane newAccounts = new(1, MostWaiting);

    readonly FairLane registrations = new(Math.Max(1, Environment.ProcessorCount / 4), MostWaiting);

    static readonly string BoardAroundPlayer = Wire.OperationOf(typeof(GetLeaderboardAroundPlayerRequest));

    /// <summary>
    /// The board around a player counts the rows above the player, which costs a reader as long as the board is deep
    /// there. These take at most half the readers, so however many addresses ask from the foot of a great board, the
    /// other reads keep the rest.
    /// </summary>
    readonly FairLane boardsAround = new(Math.Max(1, BackendService.MostReaders / 2), MostWaiting);

    public FairLane For(Letter letter) =>
        letter.Operation == Limits.Registration ? registrations
        : letter.Operation == BoardAroundPlayer ? boardsAround
        : BackendService.OnlyReads(letter.Operation) ? reads
        : backend.MakesAccount(letter) ? newAccounts
        : changes;
}
