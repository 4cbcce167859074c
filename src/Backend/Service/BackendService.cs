using System;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Store;

namespace Hexfable.Backend.Service;

/// <summary>The backend. Requests come from any thread and take turns; each is one durable transaction.</summary>
public sealed class BackendService(BackendOptions options) : IDisposable
{
    public const string DatabaseFile = "backend.db";

    readonly SemaphoreSlim turn = new(1);
    Database? database;

    public BackendOptions Options => options;

    public TicketOwners TicketOwners { get; } = new();

    /// <summary>Opened by the first request, so that an embedded backend costs the first frame nothing.</summary>
    internal Database Database => database ??= OpenDatabase();

    /// <summary>Opens the database now, so that a host can refuse to start on a bad one.</summary>
    public void Open() => _ = Database;

    /// <summary>The fault is no bug: the disk is full, or failing.</summary>
    public static bool IsDiskFailure(Exception fault) => Database.IsDiskFailure(fault);

    /// <summary>Answers one request, whatever it holds.</summary>
    public async Task<Reply> HandleAsync(Letter letter)
    {
        try
        {
            if (Encoding.UTF8.GetByteCount(letter.Body) > Wire.MaxRequestBytes)
                return Reply.TooLarge;
            return Reply.Of(await Operations.RunAsync(this, letter).ConfigureAwait(false));
        }
        catch (Refusal refusal)
        {
            return refusal.Reply;
        }
        catch (Exception fault)
        {
            options.OnFault?.Invoke(fault);
            return Reply.Failure(BackendErrorCode.ServerFault, "The backend failed.");
        }
    }

    public void Dispose()
    {
        turn.Wait();
        database?.Dispose();
        turn.Release();
    }

    internal async Task<BackendResult> TransactAsync(Func<Call, BackendResult> work)
    {
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            return Database.Transact(() => work(League.CatchUp(new Call(Database, options, options.Time.GetUtcNow()))));
        }
        finally
        {
            turn.Release();
        }
    }

    Database OpenDatabase()
    {
        string? path = options.DataFolder is { } folder ? Path.Combine(folder, DatabaseFile) : null;
        try
        {
            return new Database(path);
        }
        catch (Exception e) when (path is not null && options.SetAsideUnreadable && Database.IsUnreadable(e))
        {
            string aside = SetAside(path);
            options.OnSetAside?.Invoke($"{path} is unreadable and was kept as {aside}: {e.Message}");
            return new Database(path);
        }
    }

    static string SetAside(string path)
    {
        string aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{path}.unreadable-{n}")
            .First(p => !File.Exists(p));
        foreach (string suffix in (string[])["", "-wal", "-shm"])
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        return aside;
    }
}
