/*
 * Builds the transport that carries the game's requests, either HTTP to a configured server or a
 * backend embedded in the process, and wraps it in a client. Install creates the instance,
 * provides it as a world service and hooks DeliverAnswers to the Answers phase of the frame. What
 * the embedded backend has to report waits in a queue until that phase, and then goes to the log,
 * the error file or the preferences.
 */
using System;
using System.Collections.Concurrent;
using System.IO;
using Hexfable.Backend.Client;
using Hexfable.Backend.Content;
using Hexfable.Backend.Service;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;

namespace Hexfable.Online;

/// <summary>The run's line to the backend. It outlives every scene, and with it the player's sign-in.</summary>
public sealed class BackendLine : IDisposable
{
    /// <summary>The embedded backend works beside the frame loop, where the log must not be touched.</summary>
    readonly ConcurrentQueue<Action> reports = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so Embed can already read this. When it
    /// is null, Report writes no error line but still tells the preferences.
    /// </summary>
    readonly DataFolder? folder = World.TryService<DataFolder>();

    BackendLine(GameOptions options)
    {
        ITransport transport;
        if (options.Server is { } server)
            transport = new HttpTransport(server);
        else
            transport = new EmbeddedTransport(Embedded = Embed(options), inline: options.Headless);
        // The optional wrapper from the options goes inside SavedFirst, which stays the outermost
        // layer whichever transport was chosen.
        transport = new SavedFirst(options.Network?.Invoke(transport) ?? transport);
        Client = new BackendClient(transport, () => Clock.Frame);
    }

    public static BackendLine Current => World.Service<BackendLine>();

    public IBackendClient Client { get; }

    /// <summary>The backend in the data folder; null when the game plays on a server.</summary>
    public BackendService? Embedded { get; }

    public static void Install(World world, GameOptions options) =>
        world.On(FramePhase.Answers, world.Provide(new BackendLine(options)).DeliverAnswers);

    /// <exception cref="ContentException">The catalog, the title data or the economy is broken.</exception>
    public static BackendContent LoadContent()
    {
        try
        {
            return BackendContent.Load(ContentFolder.PathOf("backend"));
        }
        catch (InvalidDataException broken)
        {
            throw new ContentException([new ContentProblem("backend", "", broken.Message)]);
        }
    }

    public void Dispose() => Client.Dispose();

    BackendService Embed(GameOptions game)
    {
        // Blocks until a load that is already under way has finished, and loads the content here
        // only when the options bring none.
        var content = game.BackendLoading?.GetAwaiter().GetResult() ?? LoadContent();
        var options = new BackendOptions(content, folder?.Location)
        {
            Time = Clock.Provider,
            SetAsideUnreadable = true,
            AllowHandover = true,
            OnSetAside = line => reports.Enqueue(() => Report(StorageTrouble.SetAside, line)),
            OnFault = fault => reports.Enqueue(() => Report(fault)),
        };
        return new BackendService(game.Headless ? options.Seeded(1) : options);
    }

    void DeliverAnswers()
    {
        // Reports run before the answers, and one that arrives during this loop is still taken in
        // the same call.
        while (reports.TryDequeue(out var report))
            report();
        Client.DeliverAnswers();
    }

    void Report(Exception fault)
    {
        // A disk failure goes to the error file and the preferences as NotSaved; other faults go
        // only to the log.
        if (BackendService.IsDiskFailure(fault))
            Report(StorageTrouble.NotSaved, $"The database could not be saved: {fault.Message}");
        else
            Log.Fault(fault, "the backend");
    }

    void Report(StorageTrouble trouble, string line)
    {
        folder?.Errors.Write(line);
        Preferences.Report(trouble);
    }
}
