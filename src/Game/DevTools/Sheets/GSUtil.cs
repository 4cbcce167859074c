/*
 * Sends levels to tables through an ISheetConnector and handles the answers that arrive later. A
 * save goes through SaveRow, which makes the request and hands its id to Await, and Await calls
 * back once with the matching answer. SaveModifiedData writes one row per level to the level's own
 * table, spread over time by a routine, while SaveMasterData writes one row holding a whole
 * document. Caller locks the screen at the start and frees it when the operation ends.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.DevTools;

/// <summary>
/// Backs levels up to spreadsheet tables and brings them back. The main operations lock the calling screen's group
/// while they run, and report in its text.
/// </summary>
public static partial class GSUtil
{
    /// <summary>A row of a table of levels.</summary>
    public sealed class AsJson
    {
        /// <summary>The <see cref="MasterManager.GetDeviceLabel"/> of the device that wrote the row.</summary>
        public string uuid = "";
        /// <summary>
        /// This and the next three are filled in by CsvSheetConnector when it signs a single row.
        /// </summary>
        public string operatingSystem = "";
        public string deviceModel = "";
        public string deviceName = "";
        public string appVer = "";
        /// <summary>
        /// The payload as JSON text: one level in a level's own table, a whole document in the
        /// master table.
        /// </summary>
        public string jsonData = "";
    }

    public const string MasterTable = "SaveMaster";

    const string SaveStarted = "セーブ開始";
    const string Saved = "セーブ成功";
    const string NoData = "データがありません";
    const float PaceSeconds = 1;

    /// <summary>
    /// Column names come from the fields of AsJson, so renaming a field there also renames the
    /// column, and rows already stored under the old name no longer match.
    /// </summary>
    public static readonly string[] Fields =
    [
        nameof(AsJson.uuid),
        nameof(AsJson.operatingSystem),
        nameof(AsJson.deviceModel),
        nameof(AsJson.deviceName),
        nameof(AsJson.appVer),
        nameof(AsJson.jsonData),
    ];

    /// <summary>
    /// A connector already provided to the World is used first. Otherwise the CSV one is provided
    /// on first use.
    /// </summary>
    static ISheetConnector Connector =>
        World.TryService<ISheetConnector>()
        ?? World.Current.Provide<ISheetConnector>(new CsvSheetConnector(World.Service<DataFolder>()));

    /// <summary>
    /// The request's id is dropped, so a failure is not reported to the caller.
    /// </summary>
    public static void CreateTable(string tableName, string[] fieldNames, bool runtime)
    {
        Log.Info("<color=yellow>Creating a table in the cloud for players data.</color>");
        Connector.CreateTable(fieldNames, tableName, runtime);
    }

    /// <summary>Adds a row for each record.</summary>
    public static void CreateDataSheet<T>(string tableName, T[] records, bool runtime)
    {
        var json = JsonHelper.toJsonArray(records);
        Log.Info($"<color=yellow>Sending following player to the cloud: \n</color>{json}");
        Connector.CreateObjects(json, tableName, runtime);
    }

    /// <summary>Adds each level that was changed, or made on this device, to the table of its name.</summary>
    public static void SaveModifiedData(MasterManager master, CanvasGroup? group, Text? message, bool runtime)
    {
        var screen = new Caller(group, message).Begin(SaveStarted);
        var device = MasterManager.GetDeviceLabel();
        // Temporary copies are left out even when they were modified.
        var levels = Array.FindAll(
            master.leveldbArray,
            it => !it.IsTemporaryCopy && (it.isModified || it.isOwn(device))
        );
        // With nothing to save no answer will come, so the screen must be freed here.
        if (levels.Length == 0)
            screen.End(NoData);
        else
            master.StartRoutine(SaveLevels(levels, screen, runtime));
    }

    /// <summary>Adds the changed levels to the master table, as one document.</summary>
    public static void SaveMasterData(MasterManager master, CanvasGroup? group, Text? message, bool runtime)
    {
        var screen = new Caller(group, message).Begin(SaveStarted);
        var json = master.ToJsonForSave(out var repair, isModOnly: true);
        SaveRow(
            json,
            MasterTable,
            runtime,
            answer =>
            {
                // The repair text, when there is one, is shown with a failure as well as with a
                // success.
                if (answer.Query is SheetQuery.Error)
                    screen.End(Failure(repair == "" ? "" : $"{repair}\n"));
                else
                    screen.End(repair == "" ? Saved : $"エラー自動修復：{repair}\n{Saved}");
            }
        );
        // Logged once the request is out; the outcome is known only in the callback above.
        Log.Info("SaveMasterData : Done");
    }

    static IEnumerator SaveLevels(LevelData[] levels, Caller screen, bool runtime)
    {
        // Asks for the tables in a first pass, before any rows are sent.
        foreach (var level in levels)
        {
            CreateTable(level.levelName, Fields, runtime);
            yield return PaceSeconds;
        }

        // Shared by the answers. Once set it stays, so a later success does not hide an earlier
        // failure.
        string? failure = null;
        // Counts answers rather than requests, and is set before the loop because answers may
        // arrive during its pauses. With three levels it goes 3, 2, 1, 0, and only the last answer
        // frees the screen.
        var unanswered = levels.Length;
        foreach (var level in levels)
        {
            SaveRow(Json.Write(level.master), level.levelName, runtime, answer => OnAnswer(level, answer));
            yield return PaceSeconds;
        }
        Log.Info("Save : Done");

        void OnAnswer(LevelData level, SheetAnswer answer)
        {
            // A level that failed keeps its isModified flag as it was, so a changed one is picked
            // up by the next save.
            if (answer.Query is SheetQuery.Error)
                failure = Failure("");
            else
                level.isModified = false;
            if (--unanswered == 0)
                screen.End(failure ?? Saved);
            else
                screen.Show(failure ?? Saved);
        }
    }

    static void SaveRow(string json, string table, bool runtime, Action<SheetAnswer> answered)
    {
        // Holds the payload alone; the cells about the device are left to the connector.
        var row = new Dictionary<string, string> { [nameof(AsJson.jsonData)] = json };
        var request = Connector.CreateObject(row, table, runtime);
        Log.Info($"save request. reqid:{request}");
        Await(request, answered);
    }

    /// <summary>
    /// Subscribes after the request was made, so it relies on a connector that answers later and
    /// not within the request call.
    /// </summary>
    static void Await(Guid request, Action<SheetAnswer> answered)
    {
        var connector = Connector;
        connector.Processed += Listen;

        void Listen(SheetAnswer answer)
        {
            // Processed is raised for every request, so answers to others are passed over.
            if (answer.RequestId != request)
                return;
            // Comes before the callback, so the listener is gone even if the callback throws or
            // makes a new request.
            connector.Processed -= Listen;
            answered(answer);
        }
    }

    /// <summary>Logs a failed answer, and gives the message for it.</summary>
    static string Failure(string detail, string logged = "error occurred")
    {
        Log.Info(logged);
        // Status belongs to the latest answer, so this must be called while that answer is being
        // handled.
        return $"エラー発生\n{detail}\n{Connector.Status}";
    }

    /// <summary>The screen that asked. It may be gone by the time of the answer.</summary>
    sealed class Caller(CanvasGroup? group, Text? message)
    {
        public Caller Begin(string text)
        {
            // OrNull lets a missing group or text be skipped, so the operation itself goes on
            // without its screen.
            group.OrNull()?.Interactable = false;
            Show(text);
            return this;
        }

        public void Show(string text) => message.OrNull()?.Content = text;

        public void End(string text)
        {
            Show(text);
            group.OrNull()?.Interactable = true;
        }
    }
}
