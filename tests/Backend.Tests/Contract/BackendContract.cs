/*
 * Runs one set of tests against the backend through two transports. The abstract class holds the
 * tests and the players, and its subclasses supply the connection: one to a service in the same
 * process, one over HTTP to a server on loopback. A test gets its players through Stranger or
 * Join, which call the subclass's Connect. Dispose then releases the players, closes what the
 * subclass holds and asserts that no fault was reported through the shared options.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;
using Hexfable.Backend.Tests.Support;
using Hexfable.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Xunit;

namespace Hexfable.Backend.Tests.Contract;

/// <summary>What holds for every form of the client.</summary>
public abstract partial class BackendContract : IDisposable
{
    static readonly DateTimeOffset AWednesdayNoon = new(2040, 1, 4, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Given to the service through Options, so its clock stands still unless a test moves it.
    /// </summary>
    readonly FakeTimeProvider time = new(AWednesdayNoon);
    readonly List<Player> players = [];
    readonly List<Exception> faults = [];

    /// <param name="dataFolder">Where the world is kept; null keeps it in memory.</param>
    protected BackendContract(string? dataFolder = null) =>
        Options = new BackendOptions(TestContent.Make(), dataFolder)
        {
            Time = time,
            OnFault = faults.Add,
            AllowHandover = true,
        };

    protected BackendOptions Options { get; }

    public void Dispose()
    {
        // Players go before the server they talk to. The assertion comes last, so faults reported
        // while closing count too, and a failure leaves nothing open.
        players.ForEach(player => player.Dispose());
        Close();
        Assert.Empty(faults);
        GC.SuppressFinalize(this);
    }

    protected abstract ITransport Connect();

    protected virtual void Close() { }

    /// <summary>
    /// Without a device the player gets a random one, so no two share an account by accident; pass
    /// one to sign in twice from the same device.
    /// </summary>
    Player Stranger(string? device = null)
    {
        players.Add(new Player(Connect()) { Device = device ?? Guid.NewGuid().ToString() });
        return players[^1];
    }

    Player Join(string? device = null)
    {
        var player = Stranger(device);
        player.Login();
        return player;
    }

    [Fact]
    public void Each_call_ends_in_one_callback_in_a_later_frame_in_the_order_of_sending()
    {
        var player = Join();
        var heard = new List<string>();
        // Sent first because it is slow: an answer that overtook it would show in the order. The
        // third call reads back the name set here.
        var slow = new AddUsernamePasswordRequest("a@b.example", "a long secret", "ann");
        player.Client.Send(slow, _ => heard.Add("registered"), _ => heard.Add("?"));
        player.Client.Send(new ConsumeItemRequest("none", 1), _ => heard.Add("?"), _ => heard.Add("refused"));
        player.Client.Send(new GetAccountInfoRequest(), r => heard.Add(r.Account.Username!), _ => heard.Add("?"));

        // Even answers that have come in and been delivered must not run a callback within the
        // frame that sent them.
        player.Client.WaitForAnswers();
        player.Client.DeliverAnswers();
        Assert.Empty(heard);

        player.NextFrame();
        player.NextFrame();
        Assert.Equal(["registered", "refused", "ann"], heard);
    }
}

public sealed class EmbeddedContract : BackendContract
{
    BackendService? service;

    /// <summary>
    /// Made on the first call and shared by later players. A field initializer could not do it,
    /// since Options is set by the base constructor.
    /// </summary>
    protected override ITransport Connect() => new EmbeddedTransport(service ??= new BackendService(Options));
}

/// <summary>The server, on a file, where reads go beside the writer.</summary>
public sealed class HttpContract : BackendContract
{
    readonly TempFolder folder;
    readonly WebApplication server;

    public HttpContract()
        : this(new TempFolder()) { }

    /// <summary>
    /// Takes the folder as a parameter because the base constructor needs its path and Close needs
    /// the folder itself.
    /// </summary>
    HttpContract(TempFolder folder)
        : base(folder.Path)
    {
        this.folder = folder;
        // The suite races one account's requests; what the limits refuse is tried against the real program.
        server = ServerApp.Create(
            Options,
            host => host.UseUrls("http://127.0.0.1:0").ConfigureLogging(logging => logging.ClearProviders()),
            limited: false
        );
        // A constructor cannot await; Task.Run keeps the start off the caller's synchronization
        // context, where blocking could deadlock.
        Task.Run(() => server.StartAsync()).Wait();
    }

    /// <summary>
    /// Port 0 lets the system choose, so the real address is known only once the server has
    /// started.
    /// </summary>
    protected override ITransport Connect() =>
        new HttpTransport(new Uri(server.Urls.Single())) { Patience = TimeSpan.FromMinutes(1) };

    protected override void Close()
    {
        // The server must stop before the folder that holds its files is removed.
        Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        folder.Dispose();
    }
}
