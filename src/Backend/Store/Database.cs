using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Hexfable.Backend.Store;

/// <summary>
/// The SQLite file, for one thread at a time. A committed transaction is on the disk. Readers of their own, on
/// connections that cannot write, read it beside the one writer.
/// </summary>
sealed class Database : IDisposable
{
    const int InputOutput = 10;
    const int Corrupt = 11;
    const int Full = 13;
    const int CannotOpen = 14;
    const int NotADatabase = 26;

    readonly SqliteConnection connection;
    readonly string? path;
    readonly Database? writer;

    /// <param name="path">
    /// The file, made when missing; null for a database in memory. A file that is there is read whole first, so that
    /// damage shows now and not in the middle of play, and its version is read before anything writes to it.
    /// </param>
    /// <exception cref="SqliteException">The file is damaged or empty; it is left as it was.</exception>
    /// <exception cref="InvalidDataException">A newer version wrote the file; it is left as it was.</exception>
    public Database(string? path)
    {
        this.path = path;
        if (path is not null)
        {
            if (!File.Exists(path))
                Make(path);
            CheckWhole(path);
        }
        connection = Opened(
            path ?? ":memory:",
            path is null ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadWrite
        );
    }

    /// <summary>
    /// The most that the write-ahead log keeps on the disk. Its changes are folded into the file each time it holds
    /// that much, and it is cut back to that size once they are, so that what a busy hour wrote is not held after.
    /// </summary>
    public const int MostLogBytes = 1024 * 1024;

    const int PageBytes = 4096;

    static SqliteConnection Opened(string path, SqliteOpenMode mode, string journal = "WAL")
    {
        var opened = new SqliteConnection(Source(path, mode));
        try
        {
            opened.Open();
            opened.Execute(
                $"""
                PRAGMA journal_mode = {journal}; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;
                PRAGMA wal_autocheckpoint = {MostLogBytes / PageBytes}; PRAGMA journal_size_limit = {MostLogBytes};
                """
            );
            Migrate(opened);
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Makes a new world beside its place and moves it there whole, so that a start that fails, on a full disk say,
    /// leaves no file behind, least of all an empty one, which reads as a copy that failed.
    /// </summary>
    static void Make(string path)
    {
        string making = path + ".new";
        // What a start that was cut short left is no world yet, so it goes.
        string[] leftovers = [making, making + "-journal"];
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            Delete(leftovers);
            CreatePrivately(making);
            // With a rollback journal everything is in the one file once it closes.
            Opened(making, SqliteOpenMode.ReadWriteCreate, journal: "DELETE").Dispose();
            File.Move(making, path);
        }
        finally
        {
            Delete(leftovers);
        }
    }

    static void Delete(IEnumerable<string> files)
    {
        foreach (string file in files)
            File.Delete(file);
    }

    /// <summary>
    /// Reads every page of a file that is there, and its version, without writing to it: a connection that may write
    /// would fold a journal into a damaged file as it closes, and turn a newer world to its own journal. A file of no
    /// bytes is no world but what a failed copy leaves.
    /// </summary>
    static void CheckWhole(string path)
    {
        if (new FileInfo(path).Length == 0)
            throw new SqliteException(
                $"{path} is empty, as a copy or restore that failed leaves a file.",
                NotADatabase
            );
        string[] journals =
        [
            .. ((string[])["-wal", "-shm"]).Select(suffix => path + suffix).Where(p => !File.Exists(p)),
        ];
        try
        {
            using var reader = new SqliteConnection(Source(path, SqliteOpenMode.ReadOnly));
            reader.Open();
            var damage = reader.Query<string>("PRAGMA integrity_check(3)").AsList();
            if (damage is not ["ok"])
                throw new SqliteException(string.Join(" ", damage).ReplaceLineEndings(" "), Corrupt);
            RefuseNewer(reader.QueryFirst<int>("PRAGMA user_version"));
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            // The reader's empty journal files go too, so that the folder is as it was.
            Delete(journals);
            if (IsUnreadable(e))
                throw new SqliteException($"{path} is damaged: {e.Message}", ((SqliteException)e).SqliteErrorCode);
            throw;
        }
    }

    static void RefuseNewer(int version)
    {
        if (version > Schema.Steps.Length)
            throw new InvalidDataException($"The database has version {version}: a newer Hexfable wrote it.");
    }

    static string Source(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        }.ToString();

    Database(string path, Database writer)
    {
        this.writer = writer;
        connection = new SqliteConnection(Source(path, SqliteOpenMode.ReadWrite));
        try
        {
            connection.Open();
            connection.Execute("PRAGMA query_only = ON; PRAGMA foreign_keys = ON;");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Whether <see cref="OpenReader"/> can give a reader: a database in memory has only its writer.</summary>
    public bool HasReaders => path is not null && writer is null;

    /// <summary>A connection of its own that reads the file beside the writer and cannot change it.</summary>
    public Database OpenReader() =>
        HasReaders ? new Database(path!, this) : throw new InvalidOperationException("This database has no readers.");

    /// <summary>Sees the text of every statement, so that query plans can be checked.</summary>
    public Action<string>? Watcher
    {
        get => writer is null ? watcher : writer.Watcher;
        set => watcher = value;
    }

    Action<string>? watcher;

    public static bool IsUnreadable(Exception e) => e is SqliteException { SqliteErrorCode: Corrupt or NotADatabase };

    public static bool IsDiskFailure(Exception e) =>
        e is IOException or SqliteException { SqliteErrorCode: InputOutput or Full or CannotOpen };

    /// <summary>Keeps all that <paramref name="work"/> did, or nothing when it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    /// <summary>
    /// Reads as one snapshot: the world as it stood when the first statement ran, however many statements follow and
    /// whatever the writer commits meanwhile.
    /// </summary>
    public T Read<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction(deferred: true);
        return work();
    }

    /// <returns>The number of rows changed.</returns>
    public int Run(string sql, object? values = null) => connection.Execute(Watched(sql), values);

    public T? One<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(Watched(sql), values);

    public List<T> All<T>(string sql, object? values = null) => connection.Query<T>(Watched(sql), values).AsList();

    public void Dispose() => connection.Dispose();

    string Watched(string sql)
    {
        Watcher?.Invoke(sql);
        return sql;
    }

    static void Migrate(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        int version = connection.QueryFirst<int>("PRAGMA user_version");
        RefuseNewer(version);
        for (; version < Schema.Steps.Length; version++)
            connection.Execute($"{Schema.Steps[version]}; PRAGMA user_version = {version + 1}");
        transaction.Commit();
    }

    // SQLite gives its journal files the mode of the database file.
    static void CreatePrivately(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        var options = new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.Write,
            UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
        };
        File.Open(path, options).Dispose();
    }
}
