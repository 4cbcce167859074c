using System;
using System.Collections.Generic;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Backend.Content;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;
using Hexfable.Server;

namespace Hexfable.ServerLoad;

/// <summary>A player with a script and thousands of spare accounts, on one machine, aimed at one other player.</summary>
/// <remarks>
/// The spares follow the target, ask for hearts and answer the target's request, and follow the script's own account
/// too, whose list the script then reads many times at once. Meanwhile it tries to make yet more accounts.
/// </remarks>
sealed class Flood : IFlood
{
    /// <summary>The script's machine: one address, as the server sees it.</summary>
    public static IPAddress Machine => new([127, LoopbackClient.Network, 0, 2]);

    const string Title = "hexfable";
    const int Workers = 64;
    const int ParallelReads = 32;
    const int SignUps = 4;
    const int MostRequests = 5_000_000;

    /// <summary>
    /// The script tries again soon after a refusal. One that tries at once spends this machine's processors, which
    /// the players' own machines and the network would keep apart from the server.
    /// </summary>
    internal static readonly TimeSpan RetryAfterRefusal = TimeSpan.FromMilliseconds(100);

    readonly string[] spares;
    readonly Account own;
    int next;
    long sent,
        refused,
        answered,
        failed;

    Flood(string[] spares, Account own, Account target)
    {
        this.spares = spares;
        this.own = own;
        Target = target;
    }

    /// <summary>The player whom the spares follow and answer.</summary>
    public Account Target { get; }

    public int Spares => spares.Length;

    /// <summary>
    /// Makes the accounts beforehand, as a player with time would, each with a ticket, and has each follow the target
    /// and the script's own account.
    /// </summary>
    /// <param name="target">A player of the world; null makes one.</param>
    public static async Task<Flood> Prepare(string folder, int spares, Account? target)
    {
        using var backend = new BackendService(
            new BackendOptions(BackendContent.Load(ServerApp.ShippedContent), folder)
        );
        async Task<Account> Join(string device, string? name = null)
        {
            var login = Read<LoginResult>(
                await backend.HandleAsync(Letter.Of(new LoginRequest(Title, device, true, InfoParts.Profile), null))
            );
            string code = name is null
                ? ""
                : Read<UpdateDisplayNameResult>(
                    await backend.HandleAsync(Letter.Of(new UpdateDisplayNameRequest(name), login.Ticket))
                ).DisplayName;
            return new Account(login.PlayerId, code, login.Ticket);
        }

        var own = await Join("flood-own-device-0000", "Flooder");
        target ??= await Join("flood-target-0000", "Target");
        var tickets = new string[spares];
        for (int i = 0; i < spares; i++)
        {
            tickets[i] = (await Join($"flood-spare-device-{i:D8}")).Ticket;
            foreach (var followed in (Account[])[target, own])
                await backend.HandleAsync(
                    Letter.Of(
                        RunFunctionRequest.Of("FollowFriend", new { targetDisplayName = followed.Code }),
                        tickets[i]
                    )
                );
        }
        return new Flood(tickets, own, target);
    }

    /// <summary>Floods while <paramref name="on"/> says so, until <paramref name="goOn"/> says no.</summary>
    /// <param name="seconds">How long the flood will have been on, for its rates.</param>
    public async Task<string> Run(Uri server, Func<bool> goOn, Func<bool> on, double seconds)
    {
        await Task.WhenAll(
            Enumerable
                .Range(0, Workers)
                .Select(_ => Loop(SpareRound))
                .Concat(Enumerable.Range(0, ParallelReads).Select(_ => Loop(ReadOwnList)))
                .Concat(Enumerable.Range(0, SignUps).Select(_ => Loop(SignUp)))
        );
        return $"{spares.Length} spare accounts from one address: {sent / seconds:F0} requests/s, "
            + $"{refused * 100.0 / Math.Max(1, sent):F0}% refused as too many, {answered / seconds:F0} answered/s, "
            + $"{failed} failed";

        async Task Loop(Func<HttpClient, Task> round)
        {
            using var http = LoopbackClient.From(server, Machine);
            http.Timeout = TimeSpan.FromSeconds(10);
            while (goOn() && Interlocked.Read(ref sent) < MostRequests)
                if (on())
                    await round(http);
                else
                    await Task.Delay(10);
        }
    }

    async Task SpareRound(HttpClient http)
    {
        string ticket = spares[(int)((uint)Interlocked.Increment(ref next) % spares.Length)];
        await Send(http, RunFunctionRequest.Of("FollowFriend", new { targetDisplayName = Target.Code }), ticket);
        await Send(http, RunFunctionRequest.Of("FollowFriend", new { targetDisplayName = own.Code }), ticket);
        await Send(http, RunFunctionRequest.Of("SendHeartRequest"), ticket);
        await Send(http, RunFunctionRequest.Of("AnswerHeartRequest", new { targetBackendId = Target.Id }), ticket);
        await Send(http, new GetFriendsListRequest(ProfileParts.All), ticket);
    }

    Task ReadOwnList(HttpClient http) => Send(http, new GetFriendsListRequest(ProfileParts.All), own.Ticket);

    Task SignUp(HttpClient http) =>
        Send(http, new LoginRequest(Title, $"flood-new-device-{Guid.NewGuid()}", true, InfoParts.All), null);

    async Task Send<TResult>(HttpClient http, IRequest<TResult> request, string? ticket)
        where TResult : BackendResult
    {
        Interlocked.Increment(ref sent);
        try
        {
            var (status, _) = await LoopbackClient.PostAsync(http, Letter.Of(request, ticket));
            if (status != HttpStatusCode.TooManyRequests)
            {
                Interlocked.Increment(ref answered);
                return;
            }
            Interlocked.Increment(ref refused);
            await Task.Delay(RetryAfterRefusal);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or SocketException)
        {
            // Past the connections that the server keeps for one address, it closes the rest as they come.
            Interlocked.Increment(ref failed);
            await Task.Delay(RetryAfterRefusal);
        }
    }

    /// <summary>The answer to one of the script's own requests, which must have come.</summary>
    internal static T Read<T>(Reply reply) =>
        Wire.Read<T>(reply.Body ?? throw new InvalidOperationException($"The flood's account: {reply}"));

    public sealed record Account(string Id, string Code, string Ticket);
}
