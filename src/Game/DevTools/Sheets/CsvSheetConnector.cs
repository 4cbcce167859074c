/*
 * Answers table requests from CSV files, with a delay. Each request method queues its work through
 * Ask and returns an id at once. AnswerRequests, run in the Answers phase of the frame, does the
 * file work in the order asked and raises Processed with the same id. A caller can therefore make
 * its request first and subscribe afterwards. Expected failures come back as an Error answer, with
 * the reason in Status.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using CsvHelper;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Row = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Hexfable.DevTools;

/// <summary>Keeps each table as a CSV file in the data folder, and signs every single row with this device.</summary>
public sealed class CsvSheetConnector : ISheetConnector
{
    public const string FolderName = "tables";

    readonly DataFolder folder;
    /// <summary>
    /// First in, first out: a table asked for before its rows is also made before them.
    /// </summary>
    readonly Queue<Func<SheetAnswer>> requests = [];

    public CsvSheetConnector(DataFolder folder)
    {
        this.folder = folder;
        World.Current.On(FramePhase.Answers, AnswerRequests);
    }

    public event Action<SheetAnswer>? Processed;

    public string Status { get; private set; } = "";

    /// <summary>A table's file within the data folder. Whatever the name, it lies directly in the folder of tables.</summary>
    public static string FileOf(string table)
    {
        // Separators and dots are written as codes, so a name cannot lead out of the folder: "a/b"
        // becomes "a%002fb". The percent sign is coded too, which keeps a literal "%002f" apart
        // from a coded slash.
        var letters = table.Select(c => char.IsLetterOrDigit(c) || " _-()".Contains(c) ? $"{c}" : $"%{(int)c:x4}");
        return Path.Combine(FolderName, $"table-{string.Concat(letters)}.csv");
    }

    /// <summary>
    /// Adds the missing columns only, so asking again for an existing table keeps its rows.
    /// </summary>
    public Guid CreateTable(string[] fields, string table, bool runtime) =>
        Ask(SheetQuery.CreateTable, table, () => Change(table, it => it.AddColumns(fields)));

    public Guid CreateObject(Row row, string table, bool runtime) =>
        Ask(SheetQuery.CreateObjects, table, () => Change(table, it => it.Add(Signed(row))));

    /// <summary>
    /// These rows go in as given, without the device's cells. The JSON is parsed inside the queued
    /// work, so malformed text gives an Error answer and leaves the file untouched.
    /// </summary>
    public Guid CreateObjects(string json, string table, bool runtime) =>
        Ask(SheetQuery.CreateObjects, table, () => Change(table, it => RowsOf(json).ForEach(it.Add)));

    public Guid GetObjectsByField(string table, string field, string value, bool runtime) =>
        Ask(SheetQuery.GetObjects, table, () => Find(table, field, value));

    /// <summary>
    /// The row's own cells win. Device cells of the same name are taken out first, as ToDictionary
    /// throws on a duplicate key.
    /// </summary>
    static Dictionary<string, string> Signed(Row row) =>
        new Dictionary<string, string>
        {
            [nameof(GSUtil.AsJson.uuid)] = MasterManager.GetDeviceLabel().ToString(),
            [nameof(GSUtil.AsJson.operatingSystem)] = Platform.Device.OperatingSystem,
            [nameof(GSUtil.AsJson.deviceModel)] = Platform.Device.Model,
            [nameof(GSUtil.AsJson.deviceName)] = Platform.Device.Name,
            [nameof(GSUtil.AsJson.appVer)] = Platform.Version,
        }
            .ExceptBy(row.Keys, cell => cell.Key)
            .Concat(row)
            .ToDictionary();

    /// <summary>
    /// Turns each value into text: a string loses its quotes, 42 becomes "42", and null becomes an
    /// empty cell.
    /// </summary>
    static List<Row> RowsOf(string json) =>
        JsonSerializer
            .Deserialize<List<OrderedDictionary<string, JsonElement>>>(json)!
            .ConvertAll<Row>(row => row.ToDictionary(cell => cell.Key, cell => cell.Value.ToString()));

    /// <param name="work">Gives the rows found.</param>
    Guid Ask(SheetQuery query, string table, Func<Row[]> work)
    {
        var id = Guid.NewGuid();
        requests.Enqueue(Answer);
        return id;

        SheetAnswer Answer()
        {
            try
            {
                var found = JsonSerializer.Serialize(work());
                // Set before the answer goes out, so that listeners of Processed can read the
                // Status that belongs to it.
                Status = $"{query}: {FileOf(table)}";
                return new(query, [table], [found], id);
            }
            catch (Exception e)
                when (e is IOException or UnauthorizedAccessException or CsvFormatException or JsonException)
            {
                Status = e switch
                {
                    FileNotFoundException or DirectoryNotFoundException => $"There is no {FileOf(table)}.",
                    CsvFormatException => $"{FileOf(table)} is not a table.",
                    _ => e.Message,
                };
                return new(SheetQuery.Error, [], [], id);
            }
        }
    }

    void AnswerRequests()
    {
        // Requests that a listener adds while it handles an answer are still answered in this same
        // run.
        while (requests.TryDequeue(out var request))
        {
            var answer = request();
            Processed?.Invoke(answer);
        }
    }

    /// <summary>
    /// The file holds the oldest row first, so the reversal puts the newest first, which is the one
    /// GSUtil loads. A field that is no column matches no text, while a missing file is an error.
    /// </summary>
    Row[] Find(string table, string field, string value) =>
        [
            .. CsvTable
                .Read(folder.PathOf(FileOf(table)))
                .Rows.Where(row => row.GetValueOrDefault(field) == value)
                .Reverse(),
        ];

    Row[] Change(string table, Action<CsvTable> change)
    {
        var path = folder.PathOf(FileOf(table));
        // A missing file counts as an empty table, so rows can be added without a CreateTable
        // before.
        var content = File.Exists(path) ? CsvTable.Read(path) : new CsvTable();
        // If this throws, nothing has been written yet.
        change(content);
        Directory.CreateDirectory(folder.PathOf(FolderName));
        folder.WriteWhole(FileOf(table), content.ToBytes());
        return [];
    }
}
