using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using Hexfable.Board;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Tamber;

namespace Hexfable.Data;

public sealed partial class MasterManager
{
    /// <summary>The document in which developers keep the levels that they made or changed on a device.</summary>
    public sealed class MasterDataForSave
    {
        public string lastUpdateVer = "";
        public SerializableGuid creator;

        /// <summary>Null in a text that is some other document.</summary>
        public LevelMasterForSave[]? LevelDB;
    }

    /// <param name="errorMes">The last repair that was made to a map; empty when there was none.</param>
    public string ToJsonForSave(out string errorMes, bool isModOnly)
    {
        errorMes = "";
        List<LevelMasterForSave> copies = [];
        foreach (var level in leveldbArray.Where(it => !it.IsTemporaryCopy && (it.isModified || !isModOnly)))
        {
            errorMes = RemoveMisplacedObstacles(level) ?? errorMes;
            var copy = level.master.DeepConvert<LevelMasterForSave>();
            copy.levelData = level;
            CloseGapsInGoals(copy.norma?.vanishs ?? []);
            copies.Add(copy);
        }
        return Json.Write(
            new MasterDataForSave
            {
                lastUpdateVer = Platform.Version,
                creator = GetDeviceLabel(),
                LevelDB = [.. copies],
            }
        );
    }

    /// <returns>That the disk refused, else the last repair that was made to a map; empty when all went well.</returns>
    public string SaveMasterDataToLocal(bool isModOnly)
    {
        Preferences.SetString(PP_localSave, ToJsonForSave(out var errorMes, isModOnly));
        // The editor tells at once whether the levels are on the disk, also when saves write beside the frame.
        return Preferences.Save() && Preferences.Settle() ? errorMes : "The levels could not be written to the disk.";
    }

    /// <returns>False when nothing is saved, or what is saved cannot be used.</returns>
    public bool LoadMasterDataFromLocal(bool isMerge) =>
        Preferences.GetString(PP_localSave) is { Length: > 0 } saved && ReloadFromLoadJson(saved, isMerge);

    /// <summary>Takes the levels of a document. The level database sees them once its scene is loaded again.</summary>
    /// <param name="merge">Replace the levels of the same GUID and add the others, in place of replacing the list.</param>
    /// <returns>False, with nothing changed, when the document cannot be used.</returns>
    public bool ReloadFromLoadJson(string loadJson, bool merge)
    {
        if (ReadLevels(loadJson, merge) is not { } levels)
            return false;
        if (merge)
        {
            Array.ForEach(levels, Merge);
            return true;
        }
        Debug.Instance.Log("ReplaceAll:{0}=>{1}", leveldbArray.Length, levels.Length);
        leveldbArray = levels;
        return true;
    }

    LevelData[]? ReadLevels(string json, bool merge)
    {
        string? problem;
        try
        {
            var document = Json.Read<MasterDataForSave>(json, FindLesson);
            Debug.Instance.Log("loadMas: {0}:{1}", document.lastUpdateVer, document.creator.v);
            problem = LevelSaveCheck.FindProblem(document.LevelDB, merge ? leveldbArray : []);
            if (problem is null)
                return Array.ConvertAll(document.LevelDB!, level => new LevelData(level.ToLevelMaster()));
        }
        catch (Exception unreadable) when (unreadable is JsonException or FormatException)
        {
            problem = unreadable.Message;
        }
        Debug.Instance.Err("The level document was not loaded: {0}", problem);
        return null;
    }

    static IAsset FindLesson(Type type, string name) =>
        GameContent.Current.Find(type, name) ?? throw new JsonException($"There is no lesson \"{name}\".");

    void Merge(LevelData level)
    {
        level.isModified = true;
        var index = Array.FindIndex(leveldbArray, known => known.guid == level.guid);
        if (index >= 0)
            leveldbArray[index] = level;
        else
            AppendLevelData(level);
        Debug.Instance.Log(index >= 0 ? "Load : {0}:{1}" : "AppendLoad : {0}:{1}", level.levelName, level.description);
    }

    /// <summary>Moves later goals up into empty slots.</summary>
    static void CloseGapsInGoals(NormaVanish[] goals)
    {
        for (var slot = 0; slot < goals.Length - 1; slot++)
        {
            var later = goals.Skip(slot + 1).FirstOrDefault(goal => goal.normaTarget is not (null or NormaTarget.None));
            if (goals[slot].normaTarget != NormaTarget.None || later is null)
                continue;
            goals[slot] = later.DeepCopy();
            (later.normaTarget, later.num) = (null, 0);
        }
    }

    /// <summary>Takes obstacles off layers that are not their own.</summary>
    /// <returns>A message about the last of them; null when there was none.</returns>
    string? RemoveMisplacedObstacles(LevelData level)
    {
        string? message = null;
        for (var y = 0; y < Block.fieldH; y++)
        for (var x = 0; x < Block.fieldW; x++)
            foreach (var layer in Enum.GetValues<MapLayer>())
            {
                var mech = mechDb.GetMechDataFromLetter(level.map.GetMapObj(x, y, layer).ToLetter());
                if (mech is null || mech.layer == layer)
                    continue;
                message = $"レイヤーエラー:{level.levelName}:{level.description}\n({x},{y}):{mech.mechName}";
                Debug.Instance.Warn(message);
                level.map.SetMapObj(x, y, layer, LevelMapObject.__BlockRandom);
            }
        if (message is not null)
            level.map.MapObjsToMapLines();
        return message;
    }
}
