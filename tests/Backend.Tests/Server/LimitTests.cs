/*
 * Drives the real server program over loopback to show how it limits accounts, addresses and
 * connections. Tests send from different 127.x addresses, which the server counts as different
 * senders, and judge by the HTTP status, the backend's error code or a closed socket. The
 * constructor starts a server on a fresh folder; some tests replace it with another on the same
 * folder, so the helpers read the server field at each call. Join yields a signed-in player, Post
 * the status of one request, and Raw and ConnectAsync go below the HTTP client to send what it
 * would not.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Tests.Support;
using Hexfable.Server;
using Hexfable.ServerLoad;
using Xunit;

namespace Hexfable.Backend.Tests.Server;

/// <summary>A player with a script and many accounts, against the real program.</summary>
public sealed class LimitTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Not readonly, because tests restart it. The old process is disposed first, since the new one
    /// takes over its folder and sometimes its port.
    /// </summary>
    ServerProcess server;
    /// <summary>
    /// Players and HTTP clients made by the helpers, kept until the test ends.
    /// </summary>
    readonly List<IDisposable> disposables = [];

    public LimitTests() => server = new ServerProcess(folder.Path);

    /// <summary>
    /// Clients go first, then the server, and last the folder in which the server keeps its files.
    /// </summary>
    public void Dispose()
    {
        foreach (var disposable in disposables)
            disposable.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task Requests_that_hold_their_place_are_refused_past_a_share_and_the_others_are_served()
    {
        using var stalls = new CancellationTokenSource();
        var ann = Join(2);
        // Each from an address of its own, so that only the account's share counts.
        var annsStalls = Enumerable.Range(0, 6).Select(i => Stall(20 + i, ann.Ticket, stalls.Token)).ToList();
        // All from one address and without a ticket, so these fill the address's share and no
        // account's.
        var anonymousStalls = Enumerable.Range(0, 20).Select(_ => Stall(4, null, stalls.Token)).ToList();
        // Nothing tells when a stalled request has reached the server, so this gives them time to
        // take their places.
        await Task.Delay(500);

        // Address 30 is otherwise idle, so only Ann's account can be the cause. The next request
        // carries no ticket, so there it can only be the address.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Post(30, new GetUserInventoryRequest(), ann.Ticket));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Post(4, LoginOf("somebody-at-the-busy-address")));
        Assert.Equal(BackendErrorCode.ServiceUnavailable, ann.Refused(new GetUserInventoryRequest()));
        var bob = Join(3);
        Assert.NotNull(bob.Ask(new GetUserInventoryRequest()));
        // No stall has ended yet, so the refusals above came while they were all held open.
        Assert.All(annsStalls.Concat(anonymousStalls), stall => Assert.False(stall.IsCompleted));

        // The server gives up on a body that stalls after a few seconds, and says nothing of it.
        for (
            int wait = 0;
            wait < 60 && await Post(30, new GetUserInventoryRequest(), ann.Ticket) != HttpStatusCode.OK;
            wait++
        )
            await Task.Delay(500);
        // The loop above waits for Ann's share only, for up to 60 pauses of half a second; this
        // shows that the address is free again as well.
        Assert.Equal(HttpStatusCode.OK, await Post(4, LoginOf("somebody-at-the-busy-address")));
        // Ends the stalls still open on this side. Stall swallows the cancellation, so the wait
        // below does not throw.
        stalls.Cancel();
        await Task.WhenAll(annsStalls.Concat(anonymousStalls));
        // Without its first letter the word matches in either case; " at " would match the lines
        // of a stack trace.
        Assert.DoesNotContain("xception", server.Output);
        Assert.DoesNotContain(" at ", server.Output);
    }

    [Fact]
    public async Task A_ticket_from_before_a_restart_counts_as_its_account()
    {
        var ann = Join(2);
        server.Dispose();
        // The new process shares no memory with the old one, so it must learn whose ticket this is
        // from the folder or from the ticket itself.
        server = new ServerProcess(folder.Path, server.Address.Port);

        using var stalls = new CancellationTokenSource();
        // Six addresses, 50 to 55, and the question comes from a seventh, 60. The ticket is all
        // they have in common.
        var annsStalls = Enumerable.Range(0, 6).Select(i => Stall(50 + i, ann.Ticket, stalls.Token)).ToList();
        await Task.Delay(500);
        Assert.Equal(HttpStatusCode.TooManyRequests, await Post(60, new GetUserInventoryRequest(), ann.Ticket));
        stalls.Cancel();
        await Task.WhenAll(annsStalls);
    }

    [Fact]
    public async Task Idle_connections_are_held_to_a_share_of_each_address_and_soon_closed_while_others_get_in()
    {
        var sockets = new List<Socket>();
        try
        {
            // Three times what one address may hold, so two thirds must be turned away, at once or
            // soon after.
            for (int i = 0; i < 3 * Connections.MostOfAnAddress; i++)
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, 9]), 0));
                try
                {
                    await socket.ConnectAsync(server.Address.Host, server.Address.Port);
                    sockets.Add(socket);
                }
                catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
                {
                    // Closed by the server before the connection was reported made.
                    socket.Dispose();
                }
            }
            // Leaves the server time to close the surplus, so that the count is of those it means
            // to keep.
            await Task.Delay(1000);
            Assert.Equal(Connections.MostOfAnAddress, sockets.Count(socket => !IsClosed(socket)));
            // Address 10 gets in while address 9 is at its limit.
            Assert.NotNull(Join(10).Ask(new GetUserInventoryRequest()));

            // Waits 20 s at most, 40 pauses of half a second, for the idle connections to be
            // closed too.
            for (int wait = 0; wait < 40 && !sockets.All(IsClosed); wait++)
                await Task.Delay(500);
            Assert.All(sockets, socket => Assert.True(IsClosed(socket)));
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
        Assert.DoesNotContain("xception", server.Output);
    }

    /// <summary>A socket that reads as ready with nothing to read has been closed by the other end.</summary>
    static bool IsClosed(Socket socket) => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;

    [Fact]
    public async Task Sign_ins_registrations_and_heavy_reads_are_counted_by_address_and_account()
    {
        // Every device is new and the address is the same, so the address is what is counted. With
        // 4 or 5 of 25 refused, 20 or 21 get in.
        var signIns = await Task.WhenAll(
            Enumerable.Range(0, 25).Select(i => Post(6, LoginOf($"a new device number {i}")))
        );
        Assert.InRange(signIns.Count(status => status == HttpStatusCode.TooManyRequests), 4, 5);
        Assert.Equal(HttpStatusCode.OK, await Post(7, LoginOf("a new device elsewhere")));

        // Each player joins from an address of its own, 40 to 47, so that these sign-ins do not
        // use up one address's allowance.
        var players = Enumerable.Range(0, 8).Select(i => Join(40 + i)).ToList();
        var registrations = await Task.WhenAll(
            players.Select(
                (player, i) =>
                    Post(
                        8,
                        new AddUsernamePasswordRequest($"p{i}@b.example", "a long password", $"p{i}"),
                        player.Ticket
                    )
            )
        );
        // Eight accounts register once each from address 8 and five succeed, so the count goes by
        // address and not by account.
        Assert.Equal(3, registrations.Count(status => status == HttpStatusCode.TooManyRequests));

        var ann = players[0];
        var reads = new List<BackendErrorCode?>();
        // One after another, so that the number of reads counts and not how many run at once. Of
        // 36, 30 to 32 are served.
        for (int i = 0; i < 36; i++)
            reads.Add(Outcome(ann, new GetFriendsListRequest(ProfileParts.All)));
        Assert.InRange(reads.Count(code => code == BackendErrorCode.ServiceUnavailable), 4, 6);
        // Null stands for a served read; any failure must be the refusal of the limit and no other
        // error.
        Assert.All(
            reads.Where(code => code is not null),
            code => Assert.Equal(BackendErrorCode.ServiceUnavailable, code)
        );
        // The limit on heavy reads leaves Ann's light ones alone, and another account has its own
        // allowance.
        Assert.NotNull(ann.Ask(new GetUserInventoryRequest()));
        Assert.NotNull(players[1].Ask(new GetFriendsListRequest(ProfileParts.All)));
    }

    [Fact]
    public async Task When_every_connection_is_taken_a_newcomer_takes_the_place_of_one_that_waits_at_the_fullest_address()
    {
        server.Dispose();
        // A quarter of 512 files: 128 connections in all.
        server = new ServerProcess(folder.Path, openFiles: 512);
        // 31 + 32 + 32 + 32 + 1 = 128 sockets, which takes every connection. They are keyed by the
        // last byte of their address.
        var crowd = new Dictionary<byte, List<Socket>>();
        try
        {
            // The first waits longest but holds one fewer; the second waits longest of those that hold the most.
            foreach (var (address, count) in ((byte, int)[])[(21, 31), (22, 32), (23, 32), (24, 32), (26, 1)])
            {
                crowd[address] = [];
                for (int i = 0; i < count; i++)
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, address]), 0));
                    await socket.ConnectAsync(server.Address.Host, server.Address.Port);
                    crowd[address].Add(socket);
                }
                // The long pause after addresses 21 and 22 sets their waiting times clearly apart
                // from those of the later ones.
                await Task.Delay(address < 23 ? 1200 : 100);
            }
            // All 128 are open before the newcomer comes, so whatever closes afterwards made room
            // for it.
            Assert.DoesNotContain(crowd.Values.SelectMany(sockets => sockets), IsClosed);

            Assert.NotNull(Join(27).Ask(new GetUserInventoryRequest()));
            await Task.Delay(500);
            // Address 22 ties with 23 and 24 at 32 connections but has waited longer. Address 21
            // has waited longest, yet holds only 31 and loses none.
            Assert.InRange(crowd[22].Count(IsClosed), 1, 2);
            Assert.DoesNotContain(crowd.Where(pair => pair.Key != 22).SelectMany(pair => pair.Value), IsClosed);
        }
        finally
        {
            foreach (var socket in crowd.Values.SelectMany(sockets => sockets))
                socket.Dispose();
        }
        Assert.DoesNotContain("xception", server.Output);
    }

    [Fact]
    public async Task When_every_connection_is_taken_by_a_crowd_of_one_each_that_keeps_asking_a_newcomer_still_gets_in()
    {
        server.Dispose();
        server = new ServerProcess(folder.Path, openFiles: 512);
        // A complete request without body or ticket. Any status will do as an answer, since
        // CountAnswersAsync looks only for the start of a status line.
        const string nothing = "POST /api/Nothing HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n";
        var crowd = new List<Socket>();
        try
        {
            // 128 addresses, as many as the connections in all, each asks on its one connection and waits for little.
            for (int address = 1; address <= 128; address++)
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                // The third byte is 1, so the crowd shares no address with the newcomer at
                // 127.0.0.28.
                socket.Bind(new IPEndPoint(new IPAddress([127, 0, 1, (byte)address]), 0));
                await socket.ConnectAsync(server.Address.Host, server.Address.Port);
                crowd.Add(socket);
                await socket.SendAsync(Encoding.ASCII.GetBytes(nothing));
            }
            // Once each has its answer, all 128 connections are known to be accepted and served
            // before the newcomer arrives.
            foreach (var socket in crowd)
                Assert.Equal(1, await CountAnswersAsync(socket, 1, TimeSpan.FromSeconds(10)));

            using var newcomer = await ConnectAsync(28);
            await newcomer.SendAsync(Encoding.ASCII.GetBytes(nothing));
            Assert.Equal(1, await CountAnswersAsync(newcomer, 1, TimeSpan.FromSeconds(3)));
            // With one connection each, no address is fuller than another; still exactly one has
            // to give way.
            Assert.Single(crowd, IsClosed);
        }
        finally
        {
            foreach (var socket in crowd)
                socket.Dispose();
        }
    }

    [Fact]
    public async Task A_reader_that_takes_a_long_answer_too_slowly_is_cut_off()
    {
        server.Dispose();
        // Prepared while no server is running on the folder; the one started next finds the
        // accounts there.
        var star = (await Floods.Prepare(folder.Path, starCount: 1, puppetCount: 150)).ListedAccounts[0];
        server = new ServerProcess(folder.Path, server.Address.Port);
        string list = Letter.Of(new GetFriendsListRequest(ProfileParts.All), star.Ticket).Body;
        // The doubled braces leave {0} in the text, to be filled with the body's length in bytes
        // later. Raw puts its length line among the headers as it stands, so the ticket's header
        // can travel in front of it.
        string withTicket = $"Authorization: Bearer {star.Ticket}\r\nContent-Length: {{0}}";
        // A reader that keeps up gets the whole list, which gives the length to compare with.
        var (status, whole) = await Raw(14, "POST", "api/GetFriendsList", list, withTicket);
        Assert.Equal(200, status);
        // An answer that fitted into the socket buffers would leave the server without the
        // reader's help, and there would be nothing to cut off.
        Assert.True(whole.Length > 256 * 1024, $"The list is only {whole.Length} bytes.");

        // A reader with a small window that reads nothing for longer than the server waits for a piece.
        using var slow = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
        slow.Bind(new IPEndPoint(new IPAddress([127, 0, 0, 15]), 0));
        await slow.ConnectAsync(server.Address.Host, server.Address.Port);
        await slow.SendAsync(
            Encoding.UTF8.GetBytes(
                $"POST /api/GetFriendsList HTTP/1.1\r\nHost: {server.Address.Authority}\r\n"
                    + string.Format(withTicket, Encoding.UTF8.GetByteCount(list))
                    + "\r\n\r\n"
                    + list
            )
        );
        await Task.Delay(TimeSpan.FromSeconds(8));
        long received = 0;
        bool reset = false;
        var buffer = new byte[64 * 1024];
        // Bounds all the reading together, so a server that keeps the connection open fails the
        // test and does not hang it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        try
        {
            // Ends in one of three ways: zero bytes for an orderly close, a reset, or patience
            // running out. Only the reset passes.
            for (int read; (read = await slow.ReceiveAsync(buffer, patience.Token)) > 0; )
                received += read;
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
        {
            reset = true;
        }
        catch (OperationCanceledException) { }
        Assert.True(reset, $"The slow reader was not cut off, and had {received} of {whole.Length} bytes.");
        // The answer had begun, but no more than half of it got through: of 300,000 bytes, at most
        // 150,000.
        Assert.InRange(received, 1, whole.Length / 2);
        Assert.DoesNotContain("xception", server.Output);
    }

    [Fact]
    public async Task Only_an_operations_own_spelling_reaches_it_so_no_spelling_escapes_its_limit()
    {
        string[] others = [.. Attacks.OtherSpellingsOfLogin, "api/Login/x", "api"];
        for (int i = 0; i < 25; i++)
        {
            var (status, body) = await Raw(
                11,
                "POST",
                others[i % others.Length],
                Letter.Of(LoginOf($"a device that spells it otherwise {i}"), null).Body
            );
            // A wrong spelling must be unknown to the server, not quietly led to the operation.
            // The requests go through the list in turn, starting over at its end.
            Assert.Equal(404, status);
            Assert.Contains($"\"Code\":{(int)BackendErrorCode.UnknownOperation}", body);
        }

        // None of those counted, and the operation's own spelling is counted as before.
        var signIns = await Task.WhenAll(
            Enumerable.Range(0, 25).Select(i => Post(11, LoginOf($"a device that spells it right {i}")))
        );
        // The same 4 or 5 as for an unused address; had the misspelled requests counted, more
        // would be refused here.
        Assert.InRange(signIns.Count(status => status == HttpStatusCode.TooManyRequests), 4, 5);
        // The right path with the wrong method is told apart from an unknown path: 405 and not
        // 404.
        var (get, _) = await Raw(12, "GET", "api/Login", "");
        Assert.Equal(405, get);
    }

    /// <summary>
    /// The body's true length replaces {0}, so a body of 80 bytes is sent with +80 or -80. The
    /// cases also vary the name's casing and the blanks after the colon.
    /// </summary>
    [Theory]
    [InlineData("Content-Length: +{0}")]
    [InlineData("content-length:+{0}")]
    [InlineData("CONTENT-LENGTH: \t-{0}")]
    public async Task A_length_with_a_sign_closes_the_connection_unanswered(string header)
    {
        string body = Letter.Of(LoginOf("a device with a signed length"), null).Body;
        var (status, _) = await Raw(13, "POST", "api/Login", body, header);
        // Raw gives status 0 when the connection closes without an answer.
        Assert.Equal(0, status);
        // Same address and same body with a plain length: the sign alone made the difference.
        var (plain, _) = await Raw(13, "POST", "api/Login", body);
        Assert.Equal(200, plain);
    }

    [Fact]
    public async Task Many_requests_sent_at_once_are_each_looked_at_once_and_a_signed_length_among_them_still_closes_the_connection()
    {
        // One request is 58 bytes, so this comes to 2,320,000 bytes in a single send.
        const int count = 40_000;
        const string nothing = "POST /api/Nothing HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n";
        using (var socket = await ConnectAsync(16))
        {
            // Not awaited before reading: if nobody took the answers, the buffers of both
            // directions could fill and each side would wait for the other.
            var sending = socket.SendAsync(Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat(nothing, count))));
            int answered = await CountAnswersAsync(socket, count, TimeSpan.FromSeconds(8));
            await sending;
            // Looked at again for each request answered, 2 MB that came at once took more than 20 s.
            Assert.Equal(count, answered);
        }

        // The signed length is in the second request, and its line comes a byte at a time.
        using (var socket = await ConnectAsync(17))
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes(nothing + "POST /api/Nothing HTTP/1.1\r\nHost: x\r\n"));
            // The first request is answered before the rest is sent, so the server already holds
            // the beginning of the second when the length arrives.
            Assert.Equal(1, await CountAnswersAsync(socket, 1, TimeSpan.FromSeconds(10)));
            try
            {
                foreach (byte letter in "Content-Length: +0\r\n\r\n"u8.ToArray())
                {
                    // One byte for each send, with a pause, so that the server has to recognise
                    // the line across many reads. It may close before the last byte, which ends
                    // the loop with a SocketException.
                    await socket.SendAsync(new[] { letter });
                    await Task.Delay(5);
                }
            }
            catch (SocketException) { }
            var waited = System.Diagnostics.Stopwatch.StartNew();
            Assert.Equal(0, await CountAnswersAsync(socket, 1, TimeSpan.FromSeconds(10)));
            // Zero answers come back both from a closed connection and from one that stays silent
            // for the full 10 s; less than 9 s rules out the second.
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(9), "The connection stays open.");
        }
    }

    /// <summary>
    /// Binds the source address before connecting, with port 0 for any free port. The caller owns
    /// the socket and disposes it.
    /// </summary>
    async Task<Socket> ConnectAsync(byte address)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, address]), 0));
        await socket.ConnectAsync(server.Address.Host, server.Address.Port);
        return socket;
    }

    /// <summary>How many answers come before the connection closes, all are in or the time is up.</summary>
    static async Task<int> CountAnswersAsync(Socket socket, int most, TimeSpan patience)
    {
        // The limit covers all reads together, not each one.
        using var time = new CancellationTokenSource(patience);
        var buffer = new byte[64 * 1024];
        var status = "HTTP/1.1 "u8.ToArray();
        int answered = 0;
        // Kept between reads, so a status line split over two of them is still counted.
        int matched = 0;
        try
        {
            // The bound is checked only between reads. One read may hold many answers, so the
            // result can be more than asked for.
            for (int read; answered < most && (read = await socket.ReceiveAsync(buffer, time.Token)) > 0; )
                foreach (byte b in buffer.AsSpan(0, read))
                {
                    // After a mismatch it is enough to test for a new start, because H occurs only
                    // at the beginning of the pattern. In "HHTTP/1.1 " the second H sets the count
                    // back to 1 and the match goes on from there.
                    matched =
                        b == status[matched] ? matched + 1
                        : b == status[0] ? 1
                        : 0;
                    // Starting over at zero here also keeps the index within the pattern for the
                    // next byte.
                    if (matched == status.Length)
                        (answered, matched) = (answered + 1, 0);
                }
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException) { }
        return answered;
    }

    /// <summary>
    /// Each call makes its own client, so two players at one address do not share connections.
    /// </summary>
    Player Join(int address)
    {
        var player = new Player(new HttpTransport(Client(address)) { Patience = TimeSpan.FromMinutes(1) });
        disposables.Add(player);
        player.Login();
        return player;
    }

    /// <summary>
    /// The code is set by the failure callback, which runs within NextFrame; it stays null when the
    /// request is served.
    /// </summary>
    static BackendErrorCode? Outcome<TResult>(Player player, IRequest<TResult> request)
        where TResult : BackendResult
    {
        BackendErrorCode? code = null;
        player.Client.Send(request, _ => { }, error => code = error.Code);
        player.NextFrame();
        return code;
    }

    /// <summary>
    /// Passing true lets a device that the server has not seen get an account, so any new name
    /// signs in.
    /// </summary>
    static LoginRequest LoginOf(string device) => new(TestContent.Title, device, true, InfoParts.Profile);

    HttpClient Client(int address)
    {
        // Keep the number between 0 and 255: the cast drops higher bits, so 260 would be sent from
        // address 4 and count against that one.
        var client = LoopbackClient.From(server.Address, new IPAddress([127, 0, 0, (byte)address]));
        disposables.Add(client);
        return client;
    }

    async Task<HttpStatusCode> Post<TResult>(int address, IRequest<TResult> request, string? ticket = null)
        where TResult : BackendResult
    {
        // A fresh client for each request, so none is sent on a connection left over from an
        // earlier one.
        var (status, body) = await LoopbackClient.PostAsync(Client(address), Letter.Of(request, ticket));
        // Checked wherever a test meets a 429: the body must also carry the code that the game's
        // client understands.
        if (status == HttpStatusCode.TooManyRequests)
            Assert.Equal(BackendErrorCode.ServiceUnavailable, Wire.Read<BackendError>(body).Code);
        return status;
    }

    /// <summary>A request written out by hand, from 127.0.0.<paramref name="address"/>.</summary>
    Task<(int Status, string Body)> Raw(
        int address,
        string method,
        string path,
        string body,
        string lengthLine = "Content-Length: {0}"
    ) =>
        RawRequest.SendAsync(server.Address, new IPAddress([127, 0, 0, (byte)address]), method, path, body, lengthLine);

    /// <summary>A request whose body never comes. It ends when the server gives up on it.</summary>
    async Task Stall(int address, string? ticket, CancellationToken token)
    {
        // Which operation it names matters little, as its body is never completed.
        using var message = new HttpRequestMessage(HttpMethod.Post, "api/GetUserInventory")
        {
            Content = new Stalling(),
        };
        // With a ticket the request counts for the account; without one, only for the address.
        if (ticket is not null)
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ticket);
        try
        {
            // Waits as long as the body is unfinished. It ends when the server breaks off or the
            // token is cancelled, and both are caught below, so awaiting a stall does not fail a
            // test.
            using var response = await Client(address).SendAsync(message, token);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException) { }
    }

    /// <summary>Sends the first byte of a body, and no more.</summary>
    sealed class Stalling : HttpContent
    {
        /// <summary>
        /// The base class requires this overload; it has no token to pass on, so a body sent this
        /// way could not be cancelled.
        /// </summary>
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            SerializeToStreamAsync(stream, context, CancellationToken.None);

        protected override async Task SerializeToStreamAsync(
            Stream stream,
            TransportContext? context,
            CancellationToken token
        )
        {
            await stream.WriteAsync("{"u8.ToArray(), token);
            // Without the flush the byte could stay in a buffer here, and the server would not see
            // the body begin.
            await stream.FlushAsync(token);
            // Holds the request open until the token is cancelled.
            await Task.Delay(Timeout.Infinite, token);
        }

        protected override bool TryComputeLength(out long length)
        {
            // Announced as Content-Length: 100, so after the one byte sent the server keeps
            // waiting for 99 more.
            length = 100;
            return true;
        }
    }
}
