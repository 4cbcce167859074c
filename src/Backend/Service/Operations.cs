/*
 * Maps each operation's name to the code that answers it, and settles whether that code runs
 * through the backend's TransactAsync or ReadAsync. RunAsync finds the entry for a letter, which
 * reads the body as its request type and passes it on with the ticket. Route and Read wrap a
 * handler with AsOwner, so that the ticket is checked in the same piece of work that the handler
 * runs in. Login, registration and leaderboard pages take other paths and are added directly.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Hexfable.Backend.Functions;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Service;

/// <summary>Every operation by name. All but the login act only as the owner of the letter's ticket.</summary>
static class Operations
{
    /// <summary>
    /// Only the static constructor fills this and Reads, and the runtime finishes it before any
    /// other access, so concurrent requests can look things up without a lock.
    /// </summary>
    static readonly Dictionary<string, Func<BackendService, Letter, Task<BackendResult>>> Table = [];
    static readonly HashSet<string> Reads = [];

    static Operations()
    {
        // Does not go through AsOwner: a login has no ticket to check yet, and may create the
        // account that it acts for.
        Add<LoginRequest>(
            (backend, request, _) =>
                backend.TransactAsync(call =>
                {
                    var login = Sessions.Login(call, request);
                    backend.TicketOwners.Remember(login.Ticket, login.PlayerId);
                    return login;
                })
        );
        Add<AddUsernamePasswordRequest>(RegisterAsync);

        Read<GetAccountInfoRequest, GetAccountInfoResult>((call, _) => new(Accounts.Read(call)));
        Read<GetPlayerProfileRequest, GetPlayerProfileResult>((call, _) => new(Profiles.Own(call)));
        Read<GetPlayerCombinedInfoRequest, GetPlayerCombinedInfoResult>(
            (call, request) => new(Accounts.Combined(call, request.Parts))
        );
        Route<UpdateDisplayNameRequest, UpdateDisplayNameResult>(DisplayNames.Rename);
        Route<UpdateAvatarUrlRequest, UpdateAvatarUrlResult>(Accounts.SetAvatar);
        Route<AddOrUpdateContactEmailRequest, AddOrUpdateContactEmailResult>(Accounts.SetContactEmail);
        Read<GetTitleDataRequest, GetTitleDataResult>((call, _) => new(call.Content.TitleData));

        Read<GetPlayerStatisticsRequest, GetPlayerStatisticsResult>((call, _) => new(call.Statistics.All()));
        Read<GetPlayerStatisticVersionsRequest, GetPlayerStatisticVersionsResult>(
            (call, request) => new(call.Statistics.ReadableVersions(request.Name))
        );
        // A page of the board of heart requests notes what it showed; every other page only reads.
        Reads.Add(Wire.OperationOf(typeof(GetLeaderboardRequest)));
        // Added directly because the board and the start of the page decide request by request
        // between writing and reading; Route and Read settle that for a whole operation.
        Add<GetLeaderboardRequest>(
            (backend, request, ticket) =>
            {
                var page = AsOwner(backend, ticket, request, Leaderboards.Page);
                return Leaderboards.ShowsRequests(request) ? backend.TransactAsync(page) : backend.ReadAsync(page);
            }
        );
        Read<GetLeaderboardAroundPlayerRequest, LeaderboardResult>(Leaderboards.AroundPlayer);
        Read<GetFriendLeaderboardRequest, LeaderboardResult>(Leaderboards.FriendPage);
        Read<GetFriendLeaderboardAroundPlayerRequest, LeaderboardResult>(Leaderboards.FriendsAroundPlayer);

        Route<AddFriendRequest, AddFriendResult>((call, request) => new(call.Friends.Follow(request.DisplayName)));
        Read<GetFriendsListRequest, GetFriendsListResult>((call, request) => new(call.Friends.List(request.Parts)));

        Read<GetCatalogItemsRequest, GetCatalogItemsResult>((call, _) => new(call.Catalog.Entries));
        Read<GetUserInventoryRequest, GetUserInventoryResult>((call, _) => call.Inventory.Read());
        Route<PurchaseItemRequest, PurchaseItemResult>((call, request) => call.Inventory.Purchase(request));
        Route<ConsumeItemRequest, ConsumeItemResult>((call, request) => call.Inventory.Consume(request));

        Route<RunFunctionRequest, RunFunctionResult>(ServerFunctions.Run);
    }

    /// <summary>
    /// Goes by the name alone, so it is also true for a leaderboard page that is then transacted,
    /// and false for a name that is not in the table.
    /// </summary>
    public static bool OnlyReads(string operation) => Reads.Contains(operation);

    public static bool Knows(string operation) => Table.ContainsKey(operation);

    /// <summary>
    /// Not async, so an unknown operation or a malformed body throws its Refusal at the call itself
    /// and not through the returned task.
    /// </summary>
    public static Task<BackendResult> RunAsync(BackendService backend, Letter letter) =>
        Table.TryGetValue(letter.Operation, out var run)
            ? run(backend, letter)
            : throw new Refusal(BackendErrorCode.UnknownOperation, "There is no such operation.");

    /// <summary>Hashing a password is slow on purpose: it holds up nobody's turn, and only a sound request earns it.</summary>
    static async Task<BackendResult> RegisterAsync(
        BackendService backend,
        AddUsernamePasswordRequest request,
        string? ticket
    )
    {
        await backend
            .TransactAsync(call => Accounts.CheckRegistration(Sessions.SignedIn(call, ticket), request))
            .ConfigureAwait(false);
        string passwordHash = backend.Options.HashPassword(request.Password);
        // The ticket is looked up again because it may have expired while the password was hashed;
        // the first transaction hands over nothing but the fact that it did not throw.
        return await backend
            .TransactAsync(call => Accounts.Register(Sessions.SignedIn(call, ticket), request, passwordHash))
            .ConfigureAwait(false);
    }

    static void Route<TRequest, TResult>(Func<Call, TRequest, TResult> handle)
        where TRequest : IRequest<TResult>
        where TResult : BackendResult =>
        Add<TRequest>((backend, request, ticket) => backend.TransactAsync(AsOwner(backend, ticket, request, handle)));

    /// <summary>An operation that changes nothing, read beside the writer.</summary>
    static void Read<TRequest, TResult>(Func<Call, TRequest, TResult> handle)
        where TRequest : IRequest<TResult>
        where TResult : BackendResult
    {
        Reads.Add(Wire.OperationOf(typeof(TRequest)));
        Add<TRequest>((backend, request, ticket) => backend.ReadAsync(AsOwner(backend, ticket, request, handle)));
    }

    /// <summary>
    /// Only builds the work; nothing runs until the backend calls it with a Call. A bad ticket
    /// throws in SignedIn, so the handler is not reached.
    /// </summary>
    static Func<Call, BackendResult> AsOwner<TRequest, TResult>(
        BackendService backend,
        string? ticket,
        TRequest request,
        Func<Call, TRequest, TResult> handle
    )
        where TResult : BackendResult =>
        call =>
        {
            var signedIn = Sessions.SignedIn(call, ticket);
            backend.TicketOwners.Remember(ticket, signedIn.Player);
            return handle(signedIn, request);
        };

    /// <summary>
    /// The body is read before run starts, so a malformed one is refused without a transaction. Two
    /// request types with the same operation name would make Table.Add throw in the static
    /// constructor, and then no operation could run.
    /// </summary>
    static void Add<TRequest>(Func<BackendService, TRequest, string?, Task<BackendResult>> run) =>
        Table.Add(
            Wire.OperationOf(typeof(TRequest)),
            (backend, letter) => run(backend, Refusal.Read<TRequest>(letter.Body), letter.Ticket)
        );
}
