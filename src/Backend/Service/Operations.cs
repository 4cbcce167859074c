using Hexfable.Backend.Functions;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Service;

/// <summary>Every operation by name. All but the login act only as the owner of the letter's ticket.</summary>
static class Operations
{
    static readonly Dictionary<string, Func<Letter, Func<Call, BackendResult>>> Table = [];

    static Operations()
    {
        Add<LoginRequest>((request, _) => call => Sessions.Login(call, request));
        Add<AddUsernamePasswordRequest>(
            (request, letter) =>
            {
                // Slow on purpose, so it is done before the request takes its turn.
                string passwordHash = Secrets.HashPassword(request.Password);
                return call => Accounts.Register(Sessions.SignedIn(call, letter.Ticket), request, passwordHash);
            }
        );

        Route<GetAccountInfoRequest, GetAccountInfoResult>((call, _) => new(Accounts.Read(call)));
        Route<GetPlayerProfileRequest, GetPlayerProfileResult>((call, _) => new(Profiles.Own(call)));
        Route<GetPlayerCombinedInfoRequest, GetPlayerCombinedInfoResult>(
            (call, request) => new(Accounts.Combined(call, request.Parts))
        );
        Route<UpdateDisplayNameRequest, UpdateDisplayNameResult>(DisplayNames.Rename);
        Route<UpdateAvatarUrlRequest, UpdateAvatarUrlResult>(Accounts.SetAvatar);
        Route<AddOrUpdateContactEmailRequest, AddOrUpdateContactEmailResult>(Accounts.SetContactEmail);
        Route<GetTitleDataRequest, GetTitleDataResult>((call, _) => new(call.Content.TitleData));

        Route<GetPlayerStatisticsRequest, GetPlayerStatisticsResult>((call, _) => new(call.Statistics.All()));
        Route<GetPlayerStatisticVersionsRequest, GetPlayerStatisticVersionsResult>(
            (call, request) => new(call.Statistics.ReadableVersions(request.Name))
        );
        Route<GetLeaderboardRequest, LeaderboardResult>(Leaderboards.Page);
        Route<GetLeaderboardAroundPlayerRequest, LeaderboardResult>(Leaderboards.AroundPlayer);
        Route<GetFriendLeaderboardRequest, LeaderboardResult>(Leaderboards.FriendPage);
        Route<GetFriendLeaderboardAroundPlayerRequest, LeaderboardResult>(Leaderboards.FriendsAroundPlayer);

        Route<AddFriendRequest, AddFriendResult>((call, request) => new(call.Friends.Follow(request.DisplayName)));
        Route<GetFriendsListRequest, GetFriendsListResult>((call, request) => new(call.Friends.List(request.Parts)));

        Route<GetCatalogItemsRequest, GetCatalogItemsResult>((call, _) => new(call.Catalog.Entries));
        Route<GetUserInventoryRequest, GetUserInventoryResult>((call, _) => call.Inventory.Read());
        Route<PurchaseItemRequest, PurchaseItemResult>((call, request) => call.Inventory.Purchase(request));
        Route<ConsumeItemRequest, ConsumeItemResult>((call, request) => call.Inventory.Consume(request));

        Route<RunFunctionRequest, RunFunctionResult>(ServerFunctions.Run);
    }

    /// <summary>Reads the letter, and gives the work to do inside the transaction.</summary>
    public static Func<Call, BackendResult> Prepare(Letter letter) =>
        Table.TryGetValue(letter.Operation, out var prepare)
            ? prepare(letter)
            : throw new Refusal(BackendErrorCode.UnknownOperation, "There is no such operation.");

    static void Route<TRequest, TResult>(Func<Call, TRequest, TResult> handle)
        where TRequest : IRequest<TResult>
        where TResult : BackendResult =>
        Add<TRequest>((request, letter) => call => handle(Sessions.SignedIn(call, letter.Ticket), request));

    static void Add<TRequest>(Func<TRequest, Letter, Func<Call, BackendResult>> prepare) =>
        Table.Add(Wire.OperationOf(typeof(TRequest)), letter => prepare(Refusal.Read<TRequest>(letter.Body), letter));
}
