using System;
using System.Collections.Concurrent;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Store;

namespace Hexfable.Backend.Service;

/// <summary>
/// The backend. Requests come from any thread. Those that change the world take turns, each one durable transaction;
/// those that only read it are read beside them, each from one snapshot.
/// </summary>
public sealed class BackendService(BackendOptions options) : IDisposable
{
    public const string DatabaseFile = "backend.db";

    /// <summary>Reading is work for the processors, which the writer and the connections need too.</summary>
    public static readonly int MostReaders = Math.Max(2, Environment.ProcessorCount / 2);

    readonly SemaphoreSlim turn = new(1);
    readonly SemaphoreSlim readerPlaces = new(MostReaders);
    readonly ConcurrentBag<Database> readers = [];
    Database? database;

    public BackendOptions Options => options;

    readonly Lock ticketReading = new();
    Database? ticketReader;

    /// <summary>The owners of tickets, for a host that holds each account to its share.</summary>
    public TicketOwners TicketOwners => LazyInitializer.EnsureInitialized(ref ticketOwners, () => new(OwnerOfTicket));

    TicketOwners? ticketOwners;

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

    /// <summary>Whether an operation only reads, so that it is answered beside the writer's turn.</summary>
    public static bool OnlyReads(string operation) => Operations.OnlyReads(operation);

    /// <summary>Whether an operation of this exact name exists.</summary>
    public static bool Knows(string operation) => Operations.Knows(operation);

    /// <summary>Closes the store once nothing reads or writes. Each transport of a shared service may do so.</summary>
    public void Dispose()
    {
        turn.Wait();
        for (int place = 0; place < MostReaders; place++)
            readerPlaces.Wait();
        while (readers.TryTake(out var reader))
            reader.Dispose();
        lock (ticketReading)
        {
            ticketReader?.Dispose();
            ticketReader = null;
        }
        database?.Dispose();
        readerPlaces.Release(MostReaders);
        turn.Release();
    }

    internal async Task<BackendResult> TransactAsync(Func<Call, BackendResult> work)
    {
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            return Database.Transact(() => work(League.CatchUp(Now(Database))));
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>
    /// Reads on a connection of its own, beside the writer. A database in memory, and the first request of a new week,
    /// which closes the old one, take the writer's turn instead.
    /// </summary>
    internal async Task<BackendResult> ReadAsync(Func<Call, BackendResult> work)
    {
        if (!Database.HasReaders)
            return await TransactAsync(work).ConfigureAwait(false);
        await readerPlaces.WaitAsync().ConfigureAwait(false);
        var reader = readers.TryTake(out var idle) ? idle : Database.OpenReader();
        BackendResult? result;
        try
        {
            result = reader.Read(() => League.Current(Now(reader)) is { } call ? work(call) : null);
        }
        finally
        {
            readers.Add(reader);
            readerPlaces.Release();
        }
        return result ?? await TransactAsync(work).ConfigureAwait(false);
    }

    /// <summary>
    /// Whether a letter signs up a device that has no account yet, so that a host can make accounts one at a time,
    /// beside everybody else's changes. A letter that does not read as such a sign-in makes none.
    /// </summary>
    public bool MakesAccount(Letter letter)
    {
        if (letter.Operation != Wire.OperationOf(typeof(LoginRequest)))
            return false;
        LoginRequest? request;
        try
        {
            request = Wire.Read<LoginRequest>(letter.Body);
        }
        catch (JsonException)
        {
            return false;
        }
        return request is { CreateAccount: true, CustomId: { } device }
            && !LookUp(call => Sessions.Knows(call, device));
    }

    string? OwnerOfTicket(string ticket) => LookUp(call => Sessions.OwnerOf(call, ticket));

    /// <summary>
    /// One quick look on a connection of its own, since a host asks before the request's turn and outside the places
    /// of readers.
    /// </summary>
    T LookUp<T>(Func<Call, T> look)
    {
        lock (ticketReading)
        {
            if (Database.HasReaders)
                return look(Now(ticketReader ??= Database.OpenReader()));
            turn.Wait();
            try
            {
                return look(Now(Database));
            }
            finally
            {
                turn.Release();
            }
        }
    }

    Call Now(Database db) => new(db, options, options.Time.GetUtcNow());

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
