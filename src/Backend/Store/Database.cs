using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Hexfable.Backend.Store;

/// <summary>The SQLite file, for one thread at a time. A committed transaction is on the disk.</summary>
sealed class Database : IDisposable
{
    const int InputOutput = 10;
    const int Corrupt = 11;
    const int Full = 13;
    const int CannotOpen = 14;
    const int NotADatabase = 26;

    readonly SqliteConnection connection;

    /// <param name="path">
    /// The file, created when missing; null for a database in memory. A file that is there is read whole first, so that
    /// damage shows now and not in the middle of play.
    /// </param>
    /// <exception cref="SqliteException">The file is damaged or empty; it is left as it was.</exception>
    public Database(string? path)
    {
        if (path is not null)
        {
            CheckWhole(path);
            CreatePrivately(path);
        }
        connection = new SqliteConnection(Source(path ?? ":memory:", SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;");
            Migrate();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads every page of a file that is there, without writing to it: a connection that may write would fold a
    /// journal into a damaged file as it closes. A file of no bytes is no world but what a failed copy leaves.
    /// </summary>
    static void CheckWhole(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            return;
        if (file.Length == 0)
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
        }
        catch (SqliteException e) when (IsUnreadable(e))
        {
            // The reader's empty journal files go too, so that the folder is as it was.
            foreach (string journal in journals)
                File.Delete(journal);
            throw new SqliteException($"{path} is damaged: {e.Message}", e.SqliteErrorCode);
        }
    }

    static string Source(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        }.ToString();

    /// <summary>Sees the text of every statement, so that query plans can be checked.</summary>
    public Action<string>? Watcher { get; set; }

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

    void Migrate() =>
        Transact(() =>
        {
            int version = One<int>("PRAGMA user_version");
            if (version > Schema.Steps.Length)
                throw new InvalidDataException($"The database has version {version}: a newer Hexfable wrote it.");
            for (; version < Schema.Steps.Length; version++)
                Run($"{Schema.Steps[version]}; PRAGMA user_version = {version + 1}");
            return version;
        });

    // SQLite gives its journal files the mode of the database file.
    static void CreatePrivately(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (File.Exists(path) || OperatingSystem.IsWindows())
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
