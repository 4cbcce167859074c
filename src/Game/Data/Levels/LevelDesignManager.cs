using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.DevTools;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using QuendraStates;
using Tamber;

namespace Hexfable.Data;

/// <summary>
/// The level database, through which the game finds its levels. It is rebuilt with its scene, but the levels belong
/// to the <see cref="MasterManager"/> and keep their edits. A lookup of an unknown id answers null, 0 or false.
/// </summary>
public sealed partial class LevelDesignManager : Component
{
    const int DefaultGaugeMaxScore = 1000;

    /// <summary>The canvas of the level editor.</summary>
    public Node? LevelDesignManagerCanvas;

    OrderedDictionary<int, LevelData> levelDb = [];

    /// <summary>The database, for callers that know there is one.</summary>
    public static LevelDesignManager Instance => InstanceOrNull!;

    public static LevelDesignManager? InstanceOrNull => Registered<LevelDesignManager>.Instance;

    /// <summary>The database has been built and its levels numbered.</summary>
    public bool isInit { get; private set; }

    MasterManager master => field ??= MasterManager.Instance;

    GameEnv env => field ??= GameEnv.Instance;

    protected override void OnCreate() => Registered<LevelDesignManager>.Instance = this;

    protected override void OnStart()
    {
        levelDb = master.leveldbBackupDict ?? IndexById(master.leveldbArray);
        NumberingLevelNumber();
        isInit = true;
    }

    /// <summary>Offers the database to the master manager for keeping.</summary>
    public void Destroy() => master.BackupLevelDB(levelDb);

    public void OnButton_Setting(bool off) => LDM_LevelSettingWindow.Instance?.OnButton_Setting(off);

    public void SetLevelParamAndUIByLevelId(int num) =>
        LDM_LevelSettingWindow.Instance?.Set_LevelParamAndUIByLevelId(num);

    public void DebugDumpLevelData(int id) => Debug.Instance.Log("level:{0}\n{1}", id, GetLevelData(id).ToSafeDump());

    public LevelData? GetLevelData(int id) => levelDb.GetValueOrDefault(id);

    public bool isLevelInit(int id) => levelDb.ContainsKey(id);

    public bool isLevelModified(int id) => GetLevelData(id) is { isModified: true };

    public string? GetLevelName(int id) => GetLevelData(id)?.levelName;

    public string? GetLevelDescription(int id) => GetLevelData(id)?.description;

    public string? GetLevelGroup(int id) => GetLevelData(id)?.levelGroup;

    public int GetLevelNumber(int id) => GetLevelData(id)?.levelNumber ?? 0;

    /// <summary>The empty identifier for an unknown level, and for a daily or league copy.</summary>
    public SerializableGuid GetLevelGuid(int id) => GetLevelData(id)?.guid ?? SerializableGuid.Empty;

    public ChapterData? GetLevelChapterData(int id) => GetLevelData(id)?.chapterData;

    /// <summary>The level's own array: copy it before changing it.</summary>
    public int[]? GetLevelColorRateArray(int id) => GetLevelData(id)?.colorRateArray;

    public LevelMapData? GetLevelMap(int id) => GetLevelData(id)?.map;

    public NormaData? GetLevelNorma(int id) => GetLevelData(id)?.norma;

    public int GetLevelMoves(int id) => GetLevelNorma(id)?.steps ?? 0;

    public int GetLevelGaugeMaxScore(int id) => GetLevelNorma(id)?.gaugeMaxScore ?? 0;

    public int[] GetLevelGaugeStarScores(int id) =>
        GetLevelNorma(id) switch
        {
            null => [],
            { starScores.Length: Norma.StarScoreNum } norma => norma.starScores,
            var norma => GetDefaultGaugeStarScores(norma.gaugeMaxScore),
        };

    public NormaTarget GetLevelNormaVanishTarget(int id, int idx) => GetGoal(id, idx)?.normaTarget ?? NormaTarget.None;

    public int GetLevelNormaVanishTargetNum(int id, int idx) => GetGoal(id, idx)?.num ?? 0;

    public bool GetLevelDaily(int id) => GetLevelData(id) is { isDailyLevel: true };

    public bool GetLevelLeague(int id) => GetLevelData(id) is { isLeagueLevel: true };

    public bool GetLevelHard(int id) => GetLevelData(id) is { hard: true };

    public bool GetLevelSkipStageStart(int id) => GetLevelData(id) is { skipStageStart: true };

    public bool GetLevelSkipStageResult(int id) => GetLevelData(id) is { skipStageResult: true };

    public bool GetLevelSkipBonusPhase(int id) => GetLevelData(id) is { skipBonusPhase: true };

    public bool GetLevelNoFeverSkill(int id) => Prohibits(id, Level.Prohibits.NoFeverSkill);

    public bool GetLevelNoMagicalSkill(int id) => Prohibits(id, Level.Prohibits.NoMagicalSkill);

    public bool GetLevelNoMpSkill(int id) => Prohibits(id, Level.Prohibits.NoMpSkill);

    public Level.Permits GetLevelPermit(int id) => GetLevelData(id)?.permit ?? 0;

    public int GetLevelDistributeBooster(int id) => GetLevelData(id)?.distributeBooster ?? 0;

    public GameEventData[]? GetLevelGameEventData(int id) => GetLevelData(id)?.tutorialEvents;

    public bool IsLevelGroup(int id, string? groupName) =>
        GetLevelData(id) is { } level && level.levelGroup == groupName;

    public LevelMapObject? GetLevelMapObjXY(int id, int x, int y, MapLayer layer) =>
        GetLevelMap(id)?.GetMapObj(x, y, layer);

    /// <summary>The moves that the league's current difficulty takes away.</summary>
    public int GetLevelDecMovesByLeagueDifficulty(int levelId) =>
        (GetLevelNorma(levelId), env.leagueHardState) switch
        {
            ({ } norma, LeagueHard.State.ハード１段階) => norma.stepDecH1,
            ({ } norma, LeagueHard.State.ハード２段階) => norma.stepDecH2,
            _ => 0,
        };

    /// <summary>Draws a block colour by the level's weights, leaving one colour out.</summary>
    public Block.Color GetBlockRandomColorByDesign(int levelId, Block.Color excludeColor = Block.Color.Colorless)
    {
        int[] weights = [.. levelDb[levelId].colorRateArray];
        if ((uint)excludeColor < weights.Length)
            weights[(int)excludeColor] = 0;
        return (Block.Color)RandomUtil.Gacha(weights);
    }

    public int GetDefaultGaugeMaxScore() => DefaultGaugeMaxScore;

    public int[] GetDefaultGaugeStarScores(int gaugeMaxScore) =>
        Array.ConvertAll(
            [env.numStarScore1, env.numStarScore2, env.numStarScore3],
            percent => gaugeMaxScore * percent / 100
        );

    /// <summary>Of two levels with one id, the first stands.</summary>
    static OrderedDictionary<int, LevelData> IndexById(IEnumerable<LevelData?> levels)
    {
        OrderedDictionary<int, LevelData> index = [];
        foreach (var level in levels)
        {
            if (level is { levelId: > 0 })
                index.TryAdd(level.levelId, level);
        }
        return index;
    }

    NormaVanish? GetGoal(int id, int idx) => GetLevelNorma(id)?.vanishs.ElementAtOrDefault(idx);

    bool Prohibits(int id, Level.Prohibits what) => GetLevelData(id) is { } level && level.prohibit.HasFlag(what);
}
