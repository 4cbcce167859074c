/*
 * Reads and changes whom the player follows. AddFriend and GetFriendsList are direct requests,
 * while FollowFriend and UnfollowFriend run a server function by name and parse its JSON answer
 * into a result record. GetFriendsList hands its answer to ReflectFriendsList; the other three
 * only log their success here.
 */
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;

namespace Hexfable.Online;

/// <summary>Adds a friend by display name through the backend's direct operation.</summary>
public sealed class AddFriend(string updateName, int timeoutFrame) : DirectTask<AddFriendResult>(timeoutFrame)
{
    public string updateName = updateName;

    protected override IRequest<AddFriendResult> Request => new AddFriendRequest(updateName);

    protected override void OnSuccess(AddFriendResult answer) => Log.Info($"AddFriend success! {answer.Created}");
}

/// <summary>Reads everyone who is followed, follows or has sent a heart.</summary>
public sealed class GetFriendsList(int timeoutFrame) : DirectTask<GetFriendsListResult>(timeoutFrame)
{
    protected override IRequest<GetFriendsListResult> Request => new GetFriendsListRequest(ProfileParts.All);

    protected override void OnSuccess(GetFriendsListResult answer)
    {
        Log.Info($"GetFriendsList success! get {answer.Friends.Count} friends");
        BackendMisc.ReflectFriendsList(answer.Friends);
    }
}

public sealed record FollowFriendResult : FunctionResult
{
    /// <summary>
    /// GetBool accepts nothing but a JSON true, so a missing key, a 1 or the text "true" all read
    /// as false.
    /// </summary>
    public bool Followed { get; init; }
    public string? message { get; init; }
}

/// <summary>Follows the player who has this friend code.</summary>
public sealed class FollowFriend(string friendDisplayName, int timeoutFrame)
    : FunctionTask<FollowFriendResult>("FollowFriend", OnFollowFriend, timeoutFrame)
{
    public string friendDisplayName = friendDisplayName;

    /// <summary>
    /// The property name becomes the key that the function receives, so renaming it changes the
    /// call. UnfollowFriend sends a player id under a different key.
    /// </summary>
    protected override object Argument => new { targetDisplayName = friendDisplayName };

    public static FollowFriendResult OnFollowFriend(RunFunctionResult answer) =>
        Parse(
            answer,
            value => new() { Followed = value.GetBool("Followed"), message = OptionalString(value, "message") }
        );

    /// <summary>
    /// Turns the backend's AccountNotFound into WizardNotFound, so that a mistyped friend code can
    /// be told from other failures. A failure with another code, or with no BackendError at all,
    /// passes through unchanged.
    /// </summary>
    protected override NetworkError? OnScriptError(NetworkError failure) =>
        failure.BackendError?.Code == BackendErrorCode.AccountNotFound
            ? new NetworkError(NetworkError.ErrorType.WizardNotFound)
            : failure;

    protected override void OnSuccess(FollowFriendResult answer) =>
        Log.Info($"FollowFriend success! {answer.Followed}");
}

public sealed record UnfollowFriendResult : FunctionResult
{
    public bool Unfollowed { get; init; }
}

/// <summary>Stops following a player.</summary>
public sealed class UnfollowFriend : FunctionTask<UnfollowFriendResult>
{
    public string friendBackendId;

    /// <summary>
    /// The id is logged on construction, before anything is sent, so this line in the log doesn't
    /// prove that a request went out.
    /// </summary>
    public UnfollowFriend(string friendBackendId, int timeoutFrame)
        : base("UnfollowFriend", OnUnfollowFriend, timeoutFrame)
    {
        this.friendBackendId = friendBackendId;
        Log.Info($"UnfollowFriend:{friendBackendId}");
    }

    protected override object Argument => new { targetBackendId = friendBackendId };

    public static UnfollowFriendResult OnUnfollowFriend(RunFunctionResult answer) =>
        Parse(answer, value => new() { Unfollowed = value.GetBool("Unfollowed") });

    protected override void OnSuccess(UnfollowFriendResult answer) =>
        Log.Info($"UnfollowFriend success! {answer.Unfollowed}");
}
