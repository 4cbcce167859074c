using System;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.RateLimiting;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;

namespace Hexfable.Server;

/// <summary>
/// What one player may ask of the world, counted by account and by address, so that nobody's calls hold up the rest.
/// The work of all addresses together waits in <see cref="Lanes"/>; these limits decide who may join them, and how often.
/// </summary>
static class Limits
{
    /// <summary>A game sends one request at a time; a second covers a retry while the first is still under way.</summary>
    static readonly ConcurrencyLimiterOptions OneAccount = new() { PermitLimit = 2, QueueLimit = 4 };

    /// <summary>A household or a small office shares an address.</summary>
    static readonly ConcurrencyLimiterOptions OneAddress = new() { PermitLimit = 4, QueueLimit = 16 };

    /// <summary>Each sign-in gives a ticket and may make an account.</summary>
    static readonly TokenBucketRateLimiterOptions SignInsOfAnAddress = Bucket(20, TimeSpan.FromSeconds(3));

    /// <summary>A password is hashed slowly on purpose, beside everybody's turn.</summary>
    static readonly TokenBucketRateLimiterOptions RegistrationsOfAnAccount = Bucket(3, TimeSpan.FromSeconds(20));
    static readonly TokenBucketRateLimiterOptions RegistrationsOfAnAddress = Bucket(5, TimeSpan.FromSeconds(12));

    /// <summary>Lists of friends and rankings, which the game reads when a screen opens.</summary>
    static readonly TokenBucketRateLimiterOptions HeavyReadsOfAnAccount = Bucket(30, TimeSpan.FromSeconds(2));
    static readonly TokenBucketRateLimiterOptions HeavyReadsOfAnAddress = Bucket(60, TimeSpan.FromSeconds(0.5));

    static readonly string[] HeavyReads =
    [
        Wire.OperationOf(typeof(GetFriendsListRequest)),
        Wire.OperationOf(typeof(GetFriendLeaderboardRequest)),
        Wire.OperationOf(typeof(GetFriendLeaderboardAroundPlayerRequest)),
        Wire.OperationOf(typeof(GetLeaderboardRequest)),
        Wire.OperationOf(typeof(GetLeaderboardAroundPlayerRequest)),
        Wire.OperationOf(typeof(GetPlayerCombinedInfoRequest)),
    ];

    static readonly string SignIn = Wire.OperationOf(typeof(LoginRequest));
    public static readonly string Registration = Wire.OperationOf(typeof(AddUsernamePasswordRequest));

    static readonly string Refusal = Wire.Write(
        new BackendError(BackendErrorCode.ServiceUnavailable, "There are too many requests. Try again in a moment.")
    );

    public static void Configure(RateLimiterOptions options, TicketOwners owners)
    {
        // A request that waits for its place has taken no tokens yet: a failed first try would spend them for nothing.
        options.GlobalLimiter = PartitionedRateLimiter.CreateChained(
            Concurrent(Address, OneAddress),
            Concurrent(Account, OneAccount),
            ByKind(SignIn, Address, SignInsOfAnAddress),
            ByKind(Registration, Account, RegistrationsOfAnAccount),
            ByKind(Registration, Address, RegistrationsOfAnAddress),
            ByKinds(HeavyReads, Account, HeavyReadsOfAnAccount),
            ByKinds(HeavyReads, Address, HeavyReadsOfAnAddress)
        );
        options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        options.OnRejected = RefuseAsync;

        string? Account(HttpContext context) => owners.OwnerOf(ServerApp.TicketOf(context.Request));
    }

    static ValueTask RefuseAsync(OnRejectedContext rejected, CancellationToken token)
    {
        var response = rejected.HttpContext.Response;
        if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait))
            response.Headers.RetryAfter = ((int)Math.Ceiling(wait.TotalSeconds)).ToString();
        return new(RefuseAsync(response, token));
    }

    /// <summary>A refusal in the protocol's own form, which a game takes as a server that is busy for now.</summary>
    public static async Task RefuseAsync(HttpResponse response, CancellationToken token)
    {
        response.StatusCode = StatusCodes.Status429TooManyRequests;
        response.ContentType = ServerApp.JsonType;
        await response.WriteAsync(Refusal, token);
    }

    /// <summary>The sender's address; the whole network of an IPv6 address, which one household holds.</summary>
    public static string? Address(HttpContext context) => Address(context.Connection.RemoteIpAddress);

    public static string? Address(IPAddress? address)
    {
        if (address is null)
            return null;
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes).ToString();
    }

    static PartitionedRateLimiter<HttpContext> ByKind(
        string operation,
        Func<HttpContext, string?> key,
        TokenBucketRateLimiterOptions bucket
    ) => ByKinds([operation], key, bucket);

    static PartitionedRateLimiter<HttpContext> ByKinds(
        string[] operations,
        Func<HttpContext, string?> key,
        TokenBucketRateLimiterOptions bucket
    ) =>
        PartitionedRateLimiter.Create<HttpContext, string>(context =>
            Array.IndexOf(operations, ServerApp.OperationOf(context)) >= 0 && key(context) is { } owner
                ? RateLimitPartition.GetTokenBucketLimiter(owner, _ => bucket)
                : RateLimitPartition.GetNoLimiter("")
        );

    static PartitionedRateLimiter<HttpContext> Concurrent(
        Func<HttpContext, string?> key,
        ConcurrencyLimiterOptions limit
    ) =>
        PartitionedRateLimiter.Create<HttpContext, string>(context =>
            key(context) is { } owner
                ? RateLimitPartition.GetConcurrencyLimiter(owner, _ => limit)
                : RateLimitPartition.GetNoLimiter("")
        );

    static TokenBucketRateLimiterOptions Bucket(int size, TimeSpan refillEach) =>
        new()
        {
            TokenLimit = size,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = refillEach,
            QueueLimit = 0,
        };
}
