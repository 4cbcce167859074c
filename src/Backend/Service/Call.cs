using System;
using Hexfable.Backend.Content;
using Hexfable.Backend.Store;

namespace Hexfable.Backend.Service;

/// <summary>One request inside its transaction: who asks, when, and the world that it acts on.</summary>
sealed record Call(Database Db, BackendOptions Options, DateTimeOffset Now)
{
    /// <summary>The ticket's owner, or the player for whom the server itself acts.</summary>
    public string Player { get; init; } = "";

    /// <summary>The current version of the weekly statistics.</summary>
    public int LeagueVersion { get; init; }

    public BackendContent Content => Options.Content;
    public Catalog Catalog => Content.Catalog;
    public long UnixNow => Now.ToUnixTimeSeconds();

    public Statistics Statistics => new(this);
    public Inventory Inventory => new(this);
    public Friends Friends => new(this);

    public Call As(string player) => this with { Player = player };

    /// <summary>Sixteen hexadecimal digits for a player or an item instance. These are names, not secrets.</summary>
    public string NewId(Func<string, bool> isTaken)
    {
        string id;
        do id = Options.Random.NextInt64().ToString("X16");
        while (isTaken(id));
        return id;
    }
}
