/*
 * Keeps the latest answers, written by the store callbacks that Handled, Plain and FollowFriend
 * pass on to Finish. Each property is null until a result is stored, and a later failure leaves
 * the older answer in place, so a value here does not prove that the latest request succeeded. The
 * full refresh in UpdateUserDatas appends its reads without a store and does not renew these.
 */
using Hexfable.Backend.Protocol;

namespace Hexfable.Online;

// The result of the last successful request of each kind. Nothing clears them.
public sealed partial class BackendManager
{
    /// <summary>
    /// Also written when a new account is given its first name after a login.
    /// </summary>
    public UpdateDisplayNameResult? UpdateUserTitleDisplayNameResult { get; set; }
    public AddOrUpdateContactEmailResult? AddOrUpdateContactEmailResult { get; set; }
    public AddUsernamePasswordResult? AddUsernamePasswordResult { get; set; }
    public UpdateAvatarUrlResult? UpdateAvatarUrlResult { get; set; }
    public GetAccountInfoResult? GetAccountInfoResult { get; set; }
    public GetPlayerProfileResult? GetPlayerProfileResult { get; set; }
    public GetPlayerStatisticsResult? GetPlayerStatisticsResult { get; set; }
    public GetPlayerStatisticVersionsResult? GetPlayerStatisticVersionsResult { get; set; }
    public GetPlayerCombinedInfoResult? GetPlayerCombinedInfoResult { get; set; }
    public AddFriendResult? AddFriendResult { get; set; }
    public FollowFriendResult? FollowFriendResult { get; set; }
    public UnfollowFriendResult? UnfollowFriendResult { get; set; }
    public GetFriendsListResult? GetFriendsListResult { get; set; }
    /// <summary>
    /// A successful purchase queues a new inventory read, so this still holds the older inventory
    /// until that read is answered.
    /// </summary>
    public GetUserInventoryResult? GetUserInventoryResult { get; set; }
    public GetCatalogItemsResult? GetCatalogItemsResult { get; set; }
    public PurchaseItemResult? PurchaseItemResult { get; set; }
    public ConsumeItemResult? ConsumeItemResult { get; set; }
    public SendHeartRequestResult? SendHeartRequestResult { get; set; }
    public AnswerHeartRequestResult? AnswerHeartRequestResult { get; set; }
    public ClearHeartAnswersResult? ClearHeartAnswersResult { get; set; }
    public SendLevelClearInfoResult? SendLevelClearInfoResult { get; set; }
    public ValidateStarPotResult? ValidateStarPotResult { get; set; }
    public ValidateFriendPotResult? ValidateFriendPotResult { get; set; }
    public ValidateTidemarkResult? ValidateTidemarkResult { get; set; }
    public ValidateDailyMovieResult? ValidateDailyMovieResult { get; set; }
    public HandoverResult? HandoverResult { get; set; }
}
