/*
 * Joins a level's record with state held beside it: rank, chapter, daily and league flags, colour
 * weights and parsed map. Many properties pass straight through to master, so setting one changes
 * the record itself. The constructor prepares the record, then the weights, then the map;
 * LevelDesignManager.Add afterwards files the level under its id. The weights exist in two further
 * forms, which InitColorRate fills and EditSetColorRate updates.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Storage;
using Tamber;

namespace Hexfable.Data;

/// <summary>A level during a run: its record, its place among the others and its parsed map.</summary>
public sealed class LevelData
{
    /// <summary>
    /// The record passed in is kept, not copied, so edits reach it; CopyOf therefore hands over
    /// master.Copy() for a level that is to differ from its original.
    /// </summary>
    [Saved]
    public readonly LevelMaster master;

    /// <summary>Changed in the editor since it was loaded or made.</summary>
    public bool isModified;

    /// <summary>Its rank within its group, from 1.</summary>
    public int levelNumber;

    [NotSaved]
    public ChapterData? chapterData;
    /// <summary>
    /// CreateDailyLevel looks for this flag together with levelNumber, which here is the number of
    /// the main level copied, so a second request finds the first copy.
    /// </summary>
    public bool isDailyLevel;
    public bool isLeagueLevel;

    public Dictionary<Block.Color, int> colorRate = [];

    /// <summary>The same weights, indexed by colour.</summary>
    public int[] colorRateArray = [];

    public readonly LevelMapData map;

    /// <param name="master">Null makes a blank level with a record of its own.</param>
    public LevelData(LevelMaster? master = null)
    {
        // A blank level gets a NormaData at once, because the edit methods for moves, goals and
        // scores do nothing while norma is null.
        this.master = master ?? new LevelMaster { norma = new NormaData() };
        this.master.Init();
        InitColorRate();
        // Comes last because the map receives this object, whose record and weights are then
        // ready. Values from an object initializer, such as the new id in CopyOf, are set only
        // after the map is built.
        map = new LevelMapData(this, initMasterMode: master is null);
    }

    /// <summary>
    /// Set it before LevelDesignManager.Add, which uses it as the key; a later change does not move
    /// the entry.
    /// </summary>
    public int levelId
    {
        get => master.levelId;
        set => master.levelId = value;
    }
    public SerializableGuid guid
    {
        get => master.guid;
        set => master.guid = value;
    }
    /// <summary>
    /// CopyOf stores the original's GUID here, and CreateLeagueLevel searches by it for a copy
    /// already made.
    /// </summary>
    public SerializableGuid baseGuid
    {
        get => master.baseGuid;
        set => master.baseGuid = value;
    }
    public SerializableGuid creator
    {
        get => master.creator;
        set => master.creator = value;
    }
    public string lastUpdateVer
    {
        get => master.lastUpdateVer;
        set => master.lastUpdateVer = value;
    }
    public string? dir
    {
        get => master.dir;
        set => master.dir = value;
    }
    public string levelName
    {
        get => master.levelName;
        set => master.levelName = value;
    }
    public string levelGroup
    {
        get => master.levelGroup;
        set => master.levelGroup = value;
    }
    public string description
    {
        get => master.description;
        set => master.description = value;
    }
    public bool hard
    {
        get => master.hard;
        set => master.hard = value;
    }
    public int Red
    {
        get => master.Red;
        set => master.Red = value;
    }
    public int Green
    {
        get => master.Green;
        set => master.Green = value;
    }
    public int Blue
    {
        get => master.Blue;
        set => master.Blue = value;
    }
    public int Yellow
    {
        get => master.Yellow;
        set => master.Yellow = value;
    }
    public int Purple
    {
        get => master.Purple;
        set => master.Purple = value;
    }
    public int Orange
    {
        get => master.Orange;
        set => master.Orange = value;
    }
    public NormaData? norma
    {
        get => master.norma;
        set => master.norma = value;
    }
    public bool skipStageStart
    {
        get => master.skipStageStart;
        set => master.skipStageStart = value;
    }
    public bool skipStageResult
    {
        get => master.skipStageResult;
        set => master.skipStageResult = value;
    }
    public bool skipBonusPhase
    {
        get => master.skipBonusPhase;
        set => master.skipBonusPhase = value;
    }
    public Level.Prohibits prohibit
    {
        get => master.prohibit;
        set => master.prohibit = value;
    }
    public Level.Permits permit
    {
        get => master.permit;
        set => master.permit = value;
    }
    public int distributeBooster
    {
        get => master.distributeBooster;
        set => master.distributeBooster = value;
    }
    public GameEventData[] tutorialEvents
    {
        get => master.tutorialEvents;
        set => master.tutorialEvents = value;
    }

    public string sid => master.sid;

    /// <summary>A daily or league copy, which lasts for one run and has no GUID of its own.</summary>
    public bool IsTemporaryCopy => isDailyLevel || isLeagueLevel;

    public void InitColorRate()
    {
        // A weight's index is its colour's number: weights 3, 0, 5 give colour 0 a rate of 3,
        // colour 1 a rate of 0 and colour 2 a rate of 5.
        colorRateArray = master.ColorWeights;
        colorRate = colorRateArray.Index().ToDictionary(it => (Block.Color)it.Index, it => it.Item);
    }

    public void SetLevelNumber(int number) => levelNumber = number;

    public void SetChapterData(ChapterData? chapter) => chapterData = chapter;

    /// <param name="own">This device's <see cref="MasterManager.GetDeviceLabel"/>.</param>
    public bool isOwn(SerializableGuid own) => creator == own;
}
