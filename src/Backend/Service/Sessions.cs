/*
 * Turns a device identifier into a player and a ticket, and later a ticket back into its player.
 * Login finds or creates the account by the hash of the identifier and then issues a ticket, of
 * which the store also holds only the hash. Operations that need an owner go through SignedIn,
 * which refuses a ticket unless OwnerOf finds an unexpired row for it. Login makes several writes
 * that belong together, so it must run in a transaction.
 */
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Service;

/// <summary>Logins and their tickets.</summary>
static class Sessions
{
    /// <summary>
    /// This is 2,592,000 seconds from the login; SignedIn does not extend it.
    /// </summary>
    const long TicketSeconds = 30 * 24 * 60 * 60;

    /// <summary>
    /// A game uses the ticket of its latest login. Older ones stay good for games that share a device, up to a number
    /// that keeps one device from filling the table by logging in again and again.
    /// </summary>
    public const int MostTickets = 100;

    public static LoginResult Login(Call call, LoginRequest request)
    {
        bool isOurs = request.TitleId == call.Content.Economy.TitleId;
        Refusal.Unless(isOurs, "This backend serves another game.", BackendErrorCode.UnknownTitle);
        Refusal.Unless(request.CustomId.Length is >= 16 and <= 100, "A device identifier has 16 to 100 characters.");

        byte[] device = Secrets.Hash(request.CustomId);
        // No row gives null for both, which marks a new device. The last login must be read here,
        // since IssueTicket overwrites it further down.
        var (player, previousLogin) = call.Db.One<(string?, long?)>(
            "SELECT id, last_login FROM players WHERE device_hash = @device",
            new { device }
        );
        bool isNew = player is null;
        Refusal.Unless(!isNew || request.CreateAccount, "There is no such account.", BackendErrorCode.AccountNotFound);
        call = call.As(player ?? CreateAccount(call, device));

        string ticket = IssueTicket(call);
        var info = Accounts.Combined(call, request.Parts);
        // The store has only the hash, so the identifier in the answer is taken from the request.
        if (info.Account is { } account)
            info = info with { Account = account with { CustomId = request.CustomId } };
        return new LoginResult(call.Player, ticket, isNew, Profiles.ToTime(previousLogin), info);
    }

    /// <summary>Whether the device has an account.</summary>
    public static bool Knows(Call call, string device) =>
        call.Db.One<bool>("SELECT 1 FROM players WHERE device_hash = @hash", new { hash = Secrets.Hash(device) });

    /// <summary>The call as the ticket's owner.</summary>
    public static Call SignedIn(Call call, string? ticket) =>
        call.As(
            OwnerOf(call, ticket ?? "")
                ?? throw new Refusal(BackendErrorCode.BadTicket, "The ticket is unknown or has expired.")
        );

    /// <returns>The player whose ticket is good now, or null.</returns>
    public static string? OwnerOf(Call call, string ticket) =>
        call.Db.One<string>(
            "SELECT player FROM tickets WHERE hash = @hash AND expires > @UnixNow",
            new { hash = Secrets.Hash(ticket), call.UnixNow }
        );

    static string CreateAccount(Call call, byte[] device)
    {
        string id = call.NewId(id => Accounts.Exists(call, id));
        call.Db.Run(
            "INSERT INTO players (id, device_hash, created, last_login) VALUES (@id, @device, @UnixNow, @UnixNow)",
            new
            {
                id,
                device,
                call.UnixNow,
            }
        );

        // The given call does not act for the new player yet, so the starting items need one that
        // does.
        call.As(id).Inventory.GiveStart();
        return id;
    }

    static string IssueTicket(Call call)
    {
        string ticket = Secrets.NewTicket();
        var values = new
        {
            call.Player,
            call.UnixNow,
            hash = Secrets.Hash(ticket),
            expires = call.UnixNow + TicketSeconds,
        };
        call.Db.Run("UPDATE players SET last_login = @UnixNow WHERE id = @Player", values);
        // Makes room before the insert: at most 99 unexpired tickets stay, so the new one brings
        // them to 100. Of 100 good ones, the one that expires first goes; among logins in the same
        // second, the higher rowid stays.
        call.Db.Run(
            """
            DELETE FROM tickets WHERE player = @Player AND (expires <= @UnixNow OR rowid NOT IN (
                SELECT rowid FROM tickets WHERE player = @Player ORDER BY expires DESC, rowid DESC LIMIT @kept))
            """,
            new
            {
                call.Player,
                call.UnixNow,
                kept = MostTickets - 1,
            }
        );
        // Values go by position here, so they must keep the order of the table's columns.
        call.Db.Run("INSERT INTO tickets VALUES (@hash, @Player, @expires)", values);
        return ticket;
    }
}
