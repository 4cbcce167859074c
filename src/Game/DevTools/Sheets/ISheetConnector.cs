using System;
using System.Collections.Generic;

namespace Hexfable.DevTools;

/// <summary>What a <see cref="SheetAnswer"/> answers.</summary>
public enum SheetQuery
{
    Error,
    CreateTable,
    CreateObjects,
    GetObjects,
}

/// <param name="Json">For each of the tables, the rows found in it as a JSON array, newest first.</param>
public sealed record SheetAnswer(
    SheetQuery Query,
    IReadOnlyList<string> Tables,
    IReadOnlyList<string> Json,
    Guid RequestId
);

/// <summary>
/// A store of tables of text. Each request gives an id, and is answered in a later frame. The run-time flag asks for
/// the transport of the running game, where a connector has more than one.
/// </summary>
public interface ISheetConnector
{
    event Action<SheetAnswer> Processed;

    /// <summary>How the exchange that was answered last went.</summary>
    string Status { get; }

    /// <summary>A table that exists already keeps its rows.</summary>
    Guid CreateTable(string[] fields, string table, bool runtime);

    Guid CreateObject(IReadOnlyDictionary<string, string> row, string table, bool runtime);

    /// <param name="json">An array of flat objects.</param>
    Guid CreateObjects(string json, string table, bool runtime);

    Guid GetObjectsByField(string table, string field, string value, bool runtime);
}
