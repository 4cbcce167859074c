using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Tamber;

namespace Hexfable.Data;

/// <summary>
/// The front of the master data for the whole run: the catalogues of obstacles and shapes, the list of levels,
/// lookups of records, and the little state that outlives a scene.
/// </summary>
public sealed partial class MasterManager : SingletonComponent<MasterManager>
{
    public const string PP_localSave = "localSave";
    public const string PP_TipsUnlock = "TipsUnlock";

    public Shape shape = null!;
    public MechDB mechDb = null!;
    public GeneralSettings generalSettings = new();
    public ScoreData scoreData = new();
    public DataAssetLoader? dataAssetLoader;

    /// <summary>A database that the next <see cref="LevelDesignManager"/> takes over in place of building one.</summary>
    public OrderedDictionary<int, LevelData>? leveldbBackupDict;

    MenuOpenFlag openMenuFlag;
    bool isShuffle;

    public MechMaster[] mechdbArray
    {
        get => Cached(ref field, DataAssetLoader.GetMechMasters);
        set;
    } = [];

    public ShapeMaster[] shapedbArray
    {
        get => Cached(ref field, DataAssetLoader.GetShapeMasters);
        set;
    } = [];

    /// <summary>The shipped levels, then those made during the run.</summary>
    public LevelData[] leveldbArray { get; set; } = [];

    protected override int UpdateOrder => UpdateOrders.Masters;

    protected override void OnCreate()
    {
        if (IsSecondCopy)
        {
            Node.Destroy();
            return;
        }
        Node.SurviveSceneLoads();
        mechDb = new MechDB(mechdbArray);
        leveldbArray = Array.ConvertAll(DataAssetLoader.GetLevelMasters() ?? [], record => new LevelData(record));
        Log.Info($"leveldbArray:Len:{leveldbArray.Length}");
    }

    protected override void OnStart()
    {
        shape = new Shape(shapedbArray);
        openMenuFlag = 0;
    }

    public void AppendLevelData(LevelData data) => leveldbArray = [.. leveldbArray, data];

    /// <summary>Keeps nothing: each scene builds its database from <see cref="leveldbArray"/>.</summary>
    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "Each scene builds its level database anew, so there is nothing to keep."
    )]
    public void BackupLevelDB(OrderedDictionary<int, LevelData> levelDb) { }

    public Dictionary<ShapeType, bool> GetShapeDisableStatus()
    {
        Dictionary<ShapeType, bool> status = [];
        foreach (var record in shapedbArray)
            status[record.type] = record.disabled;
        return status;
    }

    /// <summary>Rebuilds the shape catalogue. The map must hold the type of every record.</summary>
    public void ReloadShape(IReadOnlyDictionary<ShapeType, bool> disableStatus)
    {
        foreach (var record in shapedbArray)
            record.disabled = disableStatus[record.type];
        shape = new Shape(shapedbArray);
    }

    public void SetAndReloadShape(ShapeType type, bool disabled)
    {
        var status = GetShapeDisableStatus();
        status[type] = disabled;
        ReloadShape(status);
    }

    /// <summary>Asks for the board to be shuffled when play next waits for a touch.</summary>
    public void TrgShuffle() => isShuffle = true;

    public bool CheckShuffle(bool isReset)
    {
        var requested = isShuffle;
        if (isReset)
            isShuffle = false;
        return requested;
    }

    public void CancelShuffle() => isShuffle = false;

    public void MenuOpen(MenuOpenFlag bits) => openMenuFlag |= bits;

    public void MenuClose(MenuOpenFlag bits) => openMenuFlag &= ~bits & MenuOpenFlag.All;

    public void MenuChange(MenuOpenFlag bits, bool enable)
    {
        if (enable)
            MenuOpen(bits);
        else
            MenuClose(bits);
    }

    public bool isMenuOpen(MenuOpenFlag bits) => (openMenuFlag & bits) != 0;

    static T[] Cached<T>(ref T[] cache, Func<T[]?> load) => cache.Length > 0 ? cache : cache = load() ?? [];
}
