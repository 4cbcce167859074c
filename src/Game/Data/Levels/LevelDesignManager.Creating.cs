using System;
using System.Linq;
using Tamber;

namespace Hexfable.Data;

public sealed partial class LevelDesignManager
{
    /// <summary>Levels made at run time draw their ids from this range; shipped levels lie above it.</summary>
    public const int FirstDrawnId = 100,
        LastDrawnId = 7998;

    const int IdDraws = 16;
    const int DailyExtraMoves = 10;

    public int SearchNewLevelId()
    {
        foreach (var draw in RandomUtil.ShuffleIndex(LastDrawnId - FirstDrawnId + 1, IdDraws))
        {
            if (!isLevelInit(FirstDrawnId + draw))
                return FirstDrawnId + draw;
        }
        return levelDb.Keys.Max() + 1;
    }

    public int CreateNewLevelData() => CreateLevelData(SearchNewLevelId(), ignoreOwner: true);

    /// <summary>The id to edit: a blank level when the id is free, and a copy when the level is someone else's.</summary>
    public int CreateLevelData(int id, bool ignoreOwner = false)
    {
        if (GetLevelData(id) is not { } existing)
            return AddOwn(
                new LevelData
                {
                    levelId = id,
                    levelName = Level.NameNewStage,
                    description = "新規ステージ",
                }
            );
        if (!ignoreOwner && !existing.isOwn(MasterManager.GetDeviceLabel()))
            return DuplicateLevelDataForEdit(id);
        Debug.Instance.Log("CreateLevelData({0}): already created", id);
        return id;
    }

    public int DuplicateLevelDataForEdit(int id)
    {
        var copy = CopyOf(levelDb[id]);
        copy.levelName = FileUtil.GetDuplicatedName(copy.levelName);
        copy.description = FileUtil.GetDuplicatedName(copy.description);
        return AddOwn(copy);
    }

    /// <summary>The daily copy of a main level, which has more moves. It is made once in a run.</summary>
    /// <exception cref="ArgumentException">No main level has that number.</exception>
    public int CreateDailyLevel(int baseMainLevelNumber)
    {
        if (levelDb.Values.FirstOrDefault(l => l.isDailyLevel && l.levelNumber == baseMainLevelNumber) is { } found)
        {
            Debug.Instance.Log("CreateDailyLevel:found:num={0}:id={1}", baseMainLevelNumber, found.levelId);
            return found.levelId;
        }

        var daily = CopyOf(
            GetLevelData(GetLevelNumber2LevelIdInGroup(baseMainLevelNumber, Level.GroupMain))
                ?? throw new ArgumentException($"There is no main level {baseMainLevelNumber}.")
        );
        (daily.levelName, daily.description, daily.levelGroup) = ("daily", "daily level", Level.GroupDaily);
        daily.isDailyLevel = true;
        daily.levelNumber = baseMainLevelNumber;
        daily.norma?.steps += DailyExtraMoves;
        Add(daily);
        Debug.Instance.Log("CreateDailyLevel:create:{0}", baseMainLevelNumber);
        return daily.levelId;
    }

    /// <summary>The league copy of a level. It is made once in a run, and keeps the number that it got then.</summary>
    /// <exception cref="ArgumentException">No level has that GUID.</exception>
    public int CreateLeagueLevel(SerializableGuid baseGuid, int leagueNumber)
    {
        if (levelDb.Values.FirstOrDefault(level => level.isLeagueLevel && level.baseGuid == baseGuid) is { } found)
        {
            Debug.Instance.Log("CreateLeagueLevel:found:baseGuid={0}:newId={1}", baseGuid, found.levelId);
            return found.levelId;
        }

        // The empty GUID would find one of the other copies.
        var original =
            (baseGuid ? GetLevelData(GetLevelId(baseGuid)) : null)
            ?? throw new ArgumentException($"There is no level {baseGuid}.");
        var league = CopyOf(original);
        (league.levelName, league.description, league.levelGroup) = ("League", "League level", Level.GroupLeague);
        league.isLeagueLevel = true;
        league.levelNumber = leagueNumber;
        league.chapterData = original.chapterData;
        Add(league);
        Debug.Instance.Log("CreateLeagueLevel:create:{0}:newLevelId:{1}", baseGuid, league.levelId);
        return league.levelId;
    }

    LevelData CopyOf(LevelData original) =>
        new(original.master.Copy())
        {
            levelId = SearchNewLevelId(),
            baseGuid = original.guid,
            guid = SerializableGuid.Empty,
        };

    /// <summary>Adds a level as one that was made in the editor on this device.</summary>
    int AddOwn(LevelData level)
    {
        level.guid = Guid.NewGuid();
        level.creator = MasterManager.GetDeviceLabel();
        level.levelGroup = Level.GroupDebug;
        level.isModified = true;
        Add(level);
        return level.levelId;
    }

    internal void Add(LevelData level)
    {
        levelDb.Add(level.levelId, level);
        master.AppendLevelData(level);
    }
}
