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

/// <summary>What a flood does, whichever it is: on while it is told to be, until it is told to stop.</summary>
interface IFlood
{
    /// <param name="seconds">How long the flood will have been on, for its rates.</param>
    Task<string> Run(Uri server, Func<bool> goOn, Func<bool> on, double seconds);
}

/// <summary>
/// Scripts on a few dozen addresses at once, each within what one address may do, so that only the bounds of all
/// addresses together hold them: reads of the longest friend lists, sign-ups, and the writes of puppet accounts.
/// </summary>
sealed class Floods
{
    public const int Addresses = 34;

    /// <summary>The accounts whose lists are read: as many as a puppet can follow.</summary>
    const int Stars = 16;

    const int Puppets = 1_000;
    const int WorkersOfAnAddress = 8;
    const int MostRequests = 5_000_000;
    const string Title = "hexfable";

    /// <summary>The longest name and picture that an account can have, so that a list of 1,000 is 2 MB.</summary>
    static readonly string LongestName = string.Concat(Enumerable.Repeat("\U0001F478", 20));

    static readonly string LongestAvatar = new('<', 200);

    readonly Flood.Account[] stars;
    readonly string[] puppets;

    Floods(Flood.Account[] stars, string[] puppets) => (this.stars, this.puppets) = (stars, puppets);

    /// <summary>The accounts whose friend lists are 2 MB each.</summary>
    public IReadOnlyList<Flood.Account> ListedAccounts => stars;

    /// <summary>Makes the puppets beforehand, as a player with time would, each following every star.</summary>
    public static async Task<Floods> Prepare(string folder, int starCount = Stars, int puppetCount = Puppets)
    {
        using var backend = new BackendService(
            new BackendOptions(BackendContent.Load(ServerApp.ShippedContent), folder)
        );
        async Task<Flood.Account> Join(string device)
        {
            var login = Flood.Read<LoginResult>(
                await backend.HandleAsync(Letter.Of(new LoginRequest(Title, device, true, InfoParts.Profile), null))
            );
            var named = Flood.Read<UpdateDisplayNameResult>(
                await backend.HandleAsync(Letter.Of(new UpdateDisplayNameRequest(LongestName), login.Ticket))
            );
            await backend.HandleAsync(Letter.Of(new UpdateAvatarUrlRequest(LongestAvatar), login.Ticket));
            return new Flood.Account(login.PlayerId, named.DisplayName, login.Ticket);
        }

        var stars = new Flood.Account[starCount];
        for (int i = 0; i < starCount; i++)
            stars[i] = await Join($"floods-star-device-{i:D8}");
        var puppets = new string[puppetCount];
        for (int i = 0; i < puppetCount; i++)
        {
            puppets[i] = (await Join($"floods-puppet-device-{i:D8}")).Ticket;
            foreach (var star in stars)
                await backend.HandleAsync(
                    Letter.Of(RunFunctionRequest.Of("FollowFriend", new { targetDisplayName = star.Code }), puppets[i])
                );
        }
        return new Floods(stars, puppets);
    }

    /// <summary>The three floods, by name, each from addresses of its own.</summary>
    public IEnumerable<(string Name, IFlood Flood)> All()
    {
        yield return ("heavy reads", new AddressFlood(2, (http, n) => ReadAList(http, n)));
        yield return ("sign-ups", new AddressFlood(3, (http, _) => SignUp(http)));
        yield return ("puppet writes", new AddressFlood(4, (http, n) => PuppetWrites(http, n)));
    }

    Task<HttpStatusCode> ReadAList(HttpClient http, int n) =>
        Send(http, new GetFriendsListRequest(ProfileParts.All), stars[n % stars.Length].Ticket);

    internal static Task<HttpStatusCode> SignUp(HttpClient http) =>
        Send(http, new LoginRequest(Title, $"floods-new-device-{Guid.NewGuid()}", true, InfoParts.All), null);

    /// <summary>Each puppet follows a star again, asks for hearts, answers a star's request and clears a level.</summary>
    Task<HttpStatusCode> PuppetWrites(HttpClient http, int n)
    {
        string puppet = puppets[n / 4 % puppets.Length];
        var star = stars[n % stars.Length];
        return (n % 4) switch
        {
            0 => Send(http, RunFunctionRequest.Of("FollowFriend", new { targetDisplayName = star.Code }), puppet),
            1 => Send(http, RunFunctionRequest.Of("SendHeartRequest"), puppet),
            2 => Send(http, RunFunctionRequest.Of("AnswerHeartRequest", new { targetBackendId = star.Id }), puppet),
            _ => Send(
                http,
                RunFunctionRequest.Of(
                    "SendLevelClearInfo",
                    new SendLevelClearInfoArgument("0001", 1 + n % 3, 1, -1, [], 0)
                ),
                puppet
            ),
        };
    }

    static async Task<HttpStatusCode> Send<TResult>(HttpClient http, IRequest<TResult> request, string? ticket)
        where TResult : BackendResult => (await LoopbackClient.PostAsync(http, Letter.Of(request, ticket))).Status;

    /// <summary>One kind of request, sent by a few workers on each of the flood's addresses, 127.0.N.1 and on.</summary>
    internal sealed class AddressFlood(int network, Func<HttpClient, int, Task<HttpStatusCode>> send) : IFlood
    {
        public async Task<string> Run(Uri server, Func<bool> goOn, Func<bool> on, double seconds)
        {
            var (sent, refused, faults, failed) = await RunTallied(server, goOn, on);
            long answered = sent - refused - failed;
            return $"{Addresses} addresses: {sent / seconds:F0} requests/s, "
                + $"{refused * 100.0 / Math.Max(1, sent):F0}% refused as too many, {answered / seconds:F0} answered/s, "
                + $"{faults} server errors, {failed} failed";
        }

        /// <summary>Sends while <paramref name="on"/> says so, until <paramref name="goOn"/> says no.</summary>
        public async Task<Tally> RunTallied(Uri server, Func<bool> goOn, Func<bool> on)
        {
            long sent = 0,
                refused = 0,
                faults = 0,
                failed = 0;
            await Task.WhenAll(
                from address in Enumerable.Range(1, Addresses)
                from worker in Enumerable.Range(0, WorkersOfAnAddress)
                select Loop(new IPAddress([127, LoopbackClient.Network, (byte)network, (byte)address]))
            );
            return new Tally(sent, refused, faults, failed);

            async Task Loop(IPAddress from)
            {
                using var http = LoopbackClient.From(server, from);
                http.Timeout = TimeSpan.FromSeconds(10);
                while (goOn() && Interlocked.Read(ref sent) < MostRequests)
                {
                    if (!on())
                    {
                        await Task.Delay(10);
                        continue;
                    }
                    int n = (int)(Interlocked.Increment(ref sent) & int.MaxValue);
                    try
                    {
                        var status = await send(http, n);
                        if ((int)status >= 500)
                            Interlocked.Increment(ref faults);
                        if (status != HttpStatusCode.TooManyRequests)
                            continue;
                        Interlocked.Increment(ref refused);
                        await Task.Delay(Flood.RetryAfterRefusal);
                    }
                    catch (Exception e) when (e is HttpRequestException or TaskCanceledException or SocketException)
                    {
                        Interlocked.Increment(ref failed);
                        await Task.Delay(Flood.RetryAfterRefusal);
                    }
                }
            }
        }
    }

    /// <summary>
    /// What became of a flood's requests: sent, refused as too many, answered with a server error, and failed without
    /// an answer.
    /// </summary>
    internal sealed record Tally(long Sent, long Refused, long Faults, long Failed);
}
