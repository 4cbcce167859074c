using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Data;

/// <summary>Everything that is stored about a level, in a content file or in a save document.</summary>
public abstract class LevelRecord
{
    /// <summary>The key in the level database; only ids above 0 count.</summary>
    public int levelId;

    /// <summary>The lasting identity, under which progress is kept.</summary>
    public SerializableGuid guid;

    /// <summary>For a copy, the level that it was made from.</summary>
    public SerializableGuid baseGuid;

    /// <summary>The <see cref="MasterManager.GetDeviceLabel"/> of the device that it was made on.</summary>
    public SerializableGuid creator;
    public string lastUpdateVer = "";

    /// <summary>Orders the levels of a group, ahead of their names.</summary>
    public string? dir;
    public string levelName = "";
    public string levelGroup = Level.GroupMain;
    public string description = "";
    public bool release;
    public bool hard;

    /// <summary>The weight with which new blocks take this colour.</summary>
    public int Red = 1,
        Green = 1,
        Blue = 1,
        Yellow = 1,
        Purple = 1,
        Orange;
    public NormaData? norma;
    public LevelMapDataForMaser map = new();
    public bool skipStageStart;
    public bool skipStageResult;
    public bool skipBonusPhase;
    public Level.Prohibits prohibit;
    public Level.Permits permit;

    /// <summary>Boosters handed out for this level.</summary>
    public int distributeBooster;
    public GameEventData[] tutorialEvents = [];

    /// <summary>The short id under which the backend keeps the level's stars.</summary>
    public string sid => guid.ssid4;

    /// <summary>The six weights, indexed by <see cref="Block.Color"/>.</summary>
    public int[] ColorWeights
    {
        get => [Red, Green, Blue, Yellow, Purple, Orange];
        set =>
            (Red, Green, Blue, Yellow, Purple, Orange) = (value[0], value[1], value[2], value[3], value[4], value[5]);
    }
}

/// <summary>A level as a master record.</summary>
public sealed class LevelMaster : LevelRecord, IAsset
{
    public string Name => levelName;

    public void Init() => map ??= new LevelMapDataForMaser();

    /// <summary>A copy that shares nothing with this record but its lessons.</summary>
    public LevelMaster Copy() => this.DeepConvert<LevelMasterForSave>().ToLevelMaster();
}

/// <summary>A level as plain data, for copying and for the save document.</summary>
public sealed class LevelMasterForSave : LevelRecord
{
    /// <summary>The level that this was copied from.</summary>
    public LevelData? levelData { get; set; }

    public LevelMaster ToLevelMaster()
    {
        var master = new LevelMaster();
        this.DeepOverwrite(master);
        return master;
    }
}
