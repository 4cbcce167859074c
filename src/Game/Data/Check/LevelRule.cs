/*
 * Checks every level against the rest of the content: its map text, colour weights, moves, star
 * scores and goals. Check first builds the table of map letters, then takes the levels one at a
 * time. ReadMap turns a map into a list of placed things, and the colour, portal and goal checks
 * judge that list instead of the text. A failed Expect returns false and the work goes on, so one
 * level can give several reports.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;

namespace Hexfable.Data;

/// <summary>Each level can be dealt, played and won.</summary>
sealed class LevelRule : ContentRule
{
    /// <summary>
    /// The message in CheckItemGoal spells this number out as a word, so change both together.
    /// </summary>
    const int MostItemsForAGoal = 3;

    /// <summary>
    /// Map letter to the thing it places. Check fills it before the first ReadMap, which looks up
    /// every letter here.
    /// </summary>
    Dictionary<char, LevelMapObjectAttribute> letters = [];

    protected override void Check()
    {
        // Fixed letters and obstacle letters share one table keyed by their first character, and
        // ToDictionary throws if two rows claim the same one.
        letters = LevelMapObject
            .FixedRows.Concat(
                Content
                    .All<MechMaster>()
                    .Select(it => new LevelMapObjectAttribute(it.letter, it.layer, LevelMapObjectType.Mech, it.typeStr))
            )
            .ToDictionary(row => row.letter[0]);
        ExpectUnique(Content.All<LevelMaster>(), "guid", level => level.sid, "last four characters");
        foreach (var level in Content.All<LevelMaster>())
        {
            // The bound in the message is plain text, so it must be kept in step with LastDrawnId
            // by hand.
            Expect(level.levelId > LevelDesignManager.LastDrawnId, level, "levelId", "must be above 7998.");
            Expect(
                level.levelGroup != Level.GroupMain || !level.skipStageResult,
                level,
                "skipStageResult",
                "would record no stars."
            );
            var placed = ReadMap(level);
            CheckColors(level, placed);
            CheckPortals(level, placed);
            CheckMovesAndStars(level, level.norma!);
            CheckGoals(level, placed);
        }
    }

    /// <summary>What the map places. The game's reader forgives every slip, so this one reports them.</summary>
    List<LevelMapObjectPair> ReadMap(LevelMaster level)
    {
        List<LevelMapObjectPair> placed = [];
        foreach (var (index, line) in level.map.mapLines.Index())
        {
            var field = $"map.mapLines[{index}]";
            var cells = MapLine.Cells(line!);
            // A line of the wrong length is reported but still read, so its letters also reach the
            // later checks.
            Expect(cells.Length == Block.fieldW, level, field, $"has {cells.Length} cells, not nine.");
            // A bare letter has a null slot, while a bracket numbers its letters from 0: "a[bc]"
            // gives a with null, b with slot 0 and c with slot 1.
            foreach (var (letter, slot) in cells.SelectMany(MapLine.Letters))
            {
                // An unknown letter has no row, so it must be skipped before row is used below.
                if (!Expect(letters.TryGetValue(letter, out var row), level, field, $"'{letter}' is not a map letter."))
                    continue;
                // A bare letter fits anywhere, and a bracketed one only in the slot of its own
                // layer. The letters _ and = may stand in any slot.
                var isInPlace = slot is null || slot == row.layer || letter is '_' or '=';
                Expect(isInPlace, level, field, $"'{letter}' belongs on the layer {row.layer}.");
                // A misplaced letter is added too, with the layer of its row, so that one slip
                // does not also raise false reports of missing portals or obstacles.
                placed.Add(new LevelMapObjectPair(row.type, row.enumStr, row.layer));
            }
        }
        return placed;
    }

    void CheckColors(LevelMaster level, List<LevelMapObjectPair> placed)
    {
        var weights = level.ColorWeights;
        // After the leading run of positive weights only zeros may follow: 3, 2, 0, 0 passes, but
        // 3, 0, 2, 0 fails because the 2 is left after the gap.
        var hasNoGaps = weights[0] > 0 && weights.SkipWhile(weight => weight > 0).All(weight => weight == 0);
        Expect(hasNoGaps, level, "Red", "the colours in use must run from Red without gaps.");

        var painted = placed
            .Where(it => it.type is LevelMapObjectType.Block or LevelMapObjectType.Unit)
            .Select(it => it.color);
        // OfType drops the goals that name neither a block nor a unit.
        var asked = level.norma!.vanishs.Select(goal => goal.block ?? goal.unit).OfType<Block.Color>();
        // Union names each colour once, however often it is painted. Colorless is taken out before
        // the colour serves as an index into the weights.
        foreach (var color in painted.Union(asked).Where(color => color != Block.Color.Colorless))
            Expect(weights[(int)color] > 0, level, color.ToString(), "is painted or asked for, but has no weight.");
    }

    void CheckPortals(LevelMaster level, List<LevelMapObjectPair> placed)
    {
        // Works one way only: an exit whose suffix is 2 needs a Portal2 on the map, but a portal
        // without an exit is not reported.
        foreach (var exit in Obstacles(placed).Where(mech => mech.exit))
        {
            var portal = $"Portal{exit.type.SuffixNum}";
            Expect(
                placed.Exists(it => it.enumStr == portal),
                level,
                "map.mapLines",
                $"{exit.typeStr} has no {portal}."
            );
        }
    }

    void CheckMovesAndStars(LevelMaster level, NormaData norma)
    {
        Expect(norma.steps > 0, level, "norma.steps", "must be above 0.");
        if (level.levelGroup == Level.GroupLeague)
        {
            // The comparison is strict: with 20 steps a decrease of 19 passes and one of 20 fails.
            Expect(norma.stepDecH1 < norma.steps, level, "norma.stepDecH1", "must leave a move.");
            Expect(norma.stepDecH2 < norma.steps, level, "norma.stepDecH2", "must leave a move.");
        }
        // Equal neighbours do not count as rising, so 100, 200, 200 fails, as does a list of one
        // or two scores.
        var isRising =
            norma.starScores is [] || (norma.starScores is [var one, var two, var three] && one < two && two < three);
        Expect(isRising, level, "norma.starScores", "must be three rising scores, or left out.");
    }

    void CheckGoals(LevelMaster level, List<LevelMapObjectPair> placed)
    {
        // Index comes before Where, so a goal keeps its position in the full list and the reported
        // field points at the right entry even when goals without a target precede it.
        var goals = level
            .norma!.vanishs.Index()
            .Where(it => it.Item.normaTarget is not (null or NormaTarget.None))
            .ToArray();
        Expect(goals.Length > 0, level, "norma.vanishs", "the level has no goal.");
        foreach (var (index, goal) in goals)
        {
            var field = $"norma.vanishs[{index}]";
            // Only an obstacle goal may leave num at 0, since it can then rest on what the map
            // holds.
            if (goal.mech is null)
                Expect(goal.num > 0, level, field, "num must be above 0.");
            else
                CheckObstacleGoal(level, field, goal, [.. Obstacles(placed)]);
            if (goal.item is not null)
                CheckItemGoal(level, field, goal);
        }
    }

    void CheckObstacleGoal(LevelMaster level, string field, NormaVanish goal, MechMaster[] onMap)
    {
        // These are kinds of obstacle in the goal's group, not placements: five cells of one kind
        // give one entry.
        var counted = onMap.Where(mech => mech.group == goal.mech).ToArray();
        // With a count of its own, a goal may ask for a kind that only appears during play.
        var exists = goal.num > 0 ? Content.All<MechMaster>().Any(mech => mech.group == goal.mech) : counted.Length > 0;
        Expect(exists, level, field, $"there is no {goal.mech} to clear.");
        // With no count of its own, a goal cannot be met by a kind that has infinite hp and counts
        // each hit, so a positive num is demanded.
        var isEndless = counted.Any(mech => mech.countEach && float.IsInfinity(mech.hp));
        Expect(goal.num > 0 || !isEndless, level, field, $"{goal.mech} never breaks, so num must be above 0.");
    }

    void CheckItemGoal(LevelMaster level, string field, NormaVanish goal)
    {
        var item = Content.All<ItemMaster>().FirstOrDefault(it => it.className == goal.item);
        // An unknown item and a missing permission give the same report. The masks must share a
        // bit: a level permit of 6 allows an item permit of 4 but not of 1.
        Expect(item is not null && (level.permit & item.permit) != 0, level, "permit", $"must permit {goal.item}.");
        Expect(goal.num <= MostItemsForAGoal, level, field, "may ask for three items at most.");
        Expect(
            level.distributeBooster == 0,
            level,
            "distributeBooster",
            "must be 0 with an item goal, or buying fails."
        );
    }

    /// <summary>
    /// Goes through the masters, not the map, so each kind comes once and in content order, however
    /// many cells hold it.
    /// </summary>
    IEnumerable<MechMaster> Obstacles(List<LevelMapObjectPair> placed) =>
        Content
            .All<MechMaster>()
            .Where(mech => placed.Exists(it => it.type == LevelMapObjectType.Mech && it.enumStr == mech.typeStr));
}
