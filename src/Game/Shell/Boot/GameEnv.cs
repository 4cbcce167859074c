using Hexfable.Data;
using Hexfable.Engine.Scenes;
using QuendraStates;
using Tamber;

namespace Hexfable.Shell;

/// <summary>What outlives every reload of the puzzle scene: the rules in force, and which level is being played.</summary>
public sealed partial class GameEnv : SingletonComponent<GameEnv>
{
    /// <summary>The tap rule: a touch takes the block's whole cluster. Off, the player traces a path.</summary>
    public bool isTapBlock = true;

    /// <summary>Units hang in the air.</summary>
    public bool isLevitateUnit;

    /// <summary>A trace takes blocks only, never units.</summary>
    public bool isNoInvolveUnit = true;

    /// <summary>Obstacles on a void block can be damaged.</summary>
    public bool isBreakVoidMech = true;

    /// <summary>A unit that survives a hit passes it on to its block.</summary>
    public bool isBreakUnitMech = true;

    /// <summary>Only the largest shapes of a cluster are cast.</summary>
    public bool isMostShapesOnly;

    /// <summary>Praise comes with every shape, not once when the chain is over.</summary>
    public bool isGoodWordEachTime = true;

    /// <summary>Goals count hits on obstacles, not obstacles destroyed.</summary>
    public bool isCountEachMech;

    /// <summary>Clusters of every colour are marked as ready for a skill, not red ones only.</summary>
    public bool isAllSkills = true;
    public bool isAutoTile;
    public bool isMaskBgTile = true;

    /// <summary>The shortest trace.</summary>
    public int numTraceMin = 3;

    /// <summary>The smallest cluster that can be tapped.</summary>
    public int numSGMin = 3;
    public int numSkillHeart = 3;

    /// <summary>The cost of a small unit, in blocks.</summary>
    public int numUniUnitCost = 3;

    /// <summary>What each step in size adds to that.</summary>
    public int numUnitCostStep = 3;

    /// <summary>In hundredths of a world unit.</summary>
    public int numUnitSSize = 112,
        numUnitSPosY = 4,
        numBlockSize = 100;

    /// <summary>The default score of a star, in percent of the gauge.</summary>
    public int numStarScore1 = 30,
        numStarScore2 = 65,
        numStarScore3 = 90;

    /// <summary>A coin comes with at most this many new blocks.</summary>
    public int numCoinDenominator = 300;

    /// <summary>No coin comes while one is on the board.</summary>
    public bool isCoinNeverDup = true;

    /// <summary>A trace may enter blocks that carry an obstacle.</summary>
    public bool isChainGem { get; set; }

    /// <summary>A trace may pass through units.</summary>
    public bool isConnectUnit { get; set; }

    /// <summary>Blocks never slide sideways into a gap.</summary>
    public bool isNoSlipDown { get; set; }

    public int numLevelId { get; set; }

    /// <summary>The chapter map's level while a daily or league level is played; otherwise 0.</summary>
    public int levelIdBackup { get; set; }
    public bool IsLeagueMode { get; set; }
    public LeagueHard.State leagueHardState { get; set; }
    public SerializableGuid leagueBaseGuid { get; set; }
    public int leagueId { get; set; }
    public int lastClickUnitId { get; set; }

    protected override int UpdateOrder => UpdateOrders.Services;

    protected override void OnCreate()
    {
        if (IsSecondCopy)
        {
            Node.Destroy();
            return;
        }
        Node.SurviveSceneLoads();
        ChangeFps(DefaultFps);
    }

    protected override void OnStart()
    {
        isDebugMenu = isBetaMenu = World.TryService<GameOptions>() is { Dev: true };
        isEditMode = false;
        OnButton_Setting(off: true);
    }

    public int GetLevelIdForChapter() => levelIdBackup > 0 ? levelIdBackup : numLevelId;

    /// <param name="fromUI">The level editor chose the level, so it need not be told.</param>
    /// <param name="backup">The level is a detour: remember the chapter map's level.</param>
    public void SetLevelId(int num, bool fromUI = false, bool backup = false)
    {
        levelIdBackup = backup ? GetLevelIdForChapter() : 0;
        numLevelId = num;
        if (!fromUI)
            LevelDesignManager.InstanceOrNull?.SetLevelParamAndUIByLevelId(num);
        Debug.Instance.Log("SetLevelId:{0}:bak:{1}", numLevelId, levelIdBackup);
    }

    public void SetLeagueDifficulty(LeagueHard.State difficulty)
    {
        Debug.Instance.Log("SetLeagueDifficulty:{0}", difficulty);
        leagueHardState = difficulty;
    }

    public void SetLeagueData(int id, SerializableGuid baseGuid) => (leagueId, leagueBaseGuid) = (id, baseGuid);

    public void SetClickUnitId(int unitId) => lastClickUnitId = unitId;
}
