using System;
using System.Linq;
using Hexfable.Board;

namespace Hexfable.Data;

/// <summary>Decides whether the levels of a save document can join the run. Unfinished levels can; broken ones cannot.</summary>
static class LevelSaveCheck
{
    /// <param name="kept">The levels that stay, unless one of the document has the same GUID.</param>
    /// <returns>The first thing that is wrong; null when nothing is.</returns>
    public static string? FindProblem(LevelMasterForSave?[]? levels, LevelData[] kept)
    {
        if (levels is null)
            return "it has no LevelDB.";
        if (levels.Length == 0 && kept.Length == 0)
            return "it would leave no levels.";
        if (levels.Select(FindProblem).FirstOrDefault(problem => problem is not null) is { } found)
            return found;

        var incoming = levels.Cast<LevelRecord>().ToArray();
        var guids = incoming.Select(level => level.guid).ToHashSet();
        if (guids.Count < incoming.Length)
            return "two levels have the same guid.";
        var ids = kept.Where(level => !guids.Contains(level.guid)).Select(level => level.levelId).ToHashSet();
        return incoming.FirstOrDefault(level => !ids.Add(level.levelId)) is { } clash
            ? $"the id {clash.levelId} of {clash.levelName} belongs to another level."
            : null;
    }

    static string? FindProblem(LevelRecord? level) =>
        level is null ? "a level is null."
        : level.levelId <= 0 ? $"{level.levelName} has no levelId."
        : !Guid.TryParse(level.guid.v, out _) ? $"{level.levelName} has no guid."
        : level.norma is null ? $"{level.levelName} has no norma."
        : level.map.mapLines.Length != Block.fieldH ? $"the map of {level.levelName} has not {Block.fieldH} lines."
        : !level.map.HasKnownOutline ? $"the map of {level.levelName} has an unknown typeStr."
        : level.tutorialEvents.Contains(null) ? $"a lesson of {level.levelName} has no name."
        : null;
}
