using System;
using System.Diagnostics.CodeAnalysis;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.DevTools;

// A load takes this device's newest row. It merges: levels that the row does not hold stay as they are.
public static partial class GSUtil
{
    const float ReloadSeconds = 1;

    /// <summary>Brings one level back from its table.</summary>
    public static void Load(MasterManager master, string tableName, CanvasGroup? group, Text? message, bool runtime) =>
        LoadNewestRow(
            tableName,
            new Caller(group, message),
            runtime,
            json =>
            {
                Log.Info($"<color=yellow>{json}</color>");
                return master.ReloadFromLoadJson($$"""{"LevelDB":[{{json}}]}""", merge: true);
            }
        );

    /// <summary>Brings the levels of the master table's document back.</summary>
    /// <param name="runtime">Makes no difference: this load always uses the game's transport.</param>
    [SuppressMessage("Style", "IDE0060", Justification = "This load always uses the game's transport.")]
    public static void LoadMasterData(MasterManager master, CanvasGroup? group, Text? message, bool runtime) =>
        LoadNewestRow(
            MasterTable,
            new Caller(group, message),
            runtime: true,
            json => master.ReloadFromLoadJson(json, merge: true)
        );

    /// <param name="take">Takes the row's data in; false, with nothing changed, when it cannot be used.</param>
    static void LoadNewestRow(string table, Caller screen, bool runtime, Func<string, bool> take)
    {
        screen.Begin("ロード開始");
        var device = MasterManager.GetDeviceLabel().ToString();
        Await(
            Connector.GetObjectsByField(table, nameof(AsJson.uuid), device, runtime),
            answer =>
            {
                if (TakeAnswer(answer, table, take) is { } failure)
                {
                    screen.End(failure);
                    return;
                }
                screen.Show("ロード成功。\nリロードします");
                GameEnv.Instance.After(ReloadSeconds, GameEnv.Instance.OnRebootButton);
            }
        );
    }

    /// <returns>The message of what went wrong; null when the row was taken.</returns>
    static string? TakeAnswer(SheetAnswer answer, string table, Func<string, bool> take)
    {
        if (answer.Query is SheetQuery.Error)
            return Failure("");
        if (answer.Query is not SheetQuery.GetObjects)
            return Failure("クエリエラー", "query error");
        if (table == MasterTable && answer.Tables is not [MasterTable, ..])
            return Failure("シート名エラー", "sheetname error");
        if (answer.Json is not [var rows, ..] || JsonHelper.getJsonArray<AsJson>(rows) is not [var newest, ..])
            return Failure(NoData, "not found error");
        return take(newest.jsonData) ? null : Failure("ロード失敗");
    }
}
