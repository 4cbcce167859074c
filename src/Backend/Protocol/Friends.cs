/*
 * Defines the messages for adding and listing friends. Wire.OperationOf cuts "Request" off a
 * request type's name to get its operation, so GetFriendsListRequest travels as "GetFriendsList"
 * and a rename changes the protocol.
 */
using System.Collections.Generic;

namespace Hexfable.Backend.Protocol;

/// <summary>Another player on the caller's list, tagged "follow", "follower" or "heart".</summary>
public sealed record Friend(string PlayerId, string? DisplayName, IReadOnlyList<string>? Tags, PlayerProfile? Profile);

public sealed record AddFriendRequest(string DisplayName) : IRequest<AddFriendResult>;

public sealed record AddFriendResult(bool Created) : BackendResult;

public sealed record GetFriendsListRequest(ProfileParts Parts) : IRequest<GetFriendsListResult>;

public sealed record GetFriendsListResult(IReadOnlyList<Friend> Friends) : BackendResult;
