/*
 * Checks that the chapter lists of each group follow the stage numbers, which come from the order
 * of the level files and not from the lists. CheckChapters walks the chapters of one group with a
 * running number, CheckLeague adds the demands on league groups, and CheckFirstDeck looks at the
 * units a new player starts with. Levels are tied to their group by name alone, so group names
 * must be unique.
 */
using System.Linq;

namespace Hexfable.Data;

/// <summary>Chapters agree with the numbers that their levels get, and a new player has a deck to start with.</summary>
sealed class CampaignRule : ContentRule
{
    protected override void Check()
    {
        var groups = Content.Loader.chapterGroupDatas;
        ExpectUnique(groups, "levelGroupName", group => group.levelGroupName);
        foreach (var group in groups)
            CheckChapters(group);
        foreach (var league in groups.Where(group => group.league))
            CheckLeague(league);
        // A level whose group name matches nothing would be missed by CheckChapters, which starts
        // from the groups. Debug levels need no group.
        foreach (var level in Content.All<LevelMaster>().Where(level => level.levelGroup != Level.GroupDebug))
            Expect(
                groups.Any(it => it.levelGroupName == level.levelGroup),
                level,
                "levelGroup",
                "no chapter group has this name."
            );
        CheckFirstDeck(Content.GeneralSettings);
    }

    void CheckChapters(ChapterGroupData group)
    {
        var ranked = Content
            .Loader.levelMasters.Where(it => it.levelGroup == group.levelGroupName)
            .InEditorOrder(it => it)
            .ToList();
        var chapters = group.chapters.Select(entry => entry.chapterMaster).OfType<ChapterMaster>().ToArray();
        // OfType has dropped the entries without a master, so a difference in length reveals them.
        Expect(chapters.Length == group.chapters.Length, group, "chapters", "an entry has no chapterMaster.");
        // The number the next listed stage should have; it runs on from chapter to chapter within
        // the group.
        var next = 1;
        foreach (var chapter in chapters)
        {
            // IndexOf gives -1 for a level of another group, so its rank is 0 and never matches an
            // expected number.
            var ranks = chapter.levels.Select(level => ranked.IndexOf(level) + 1).ToArray();
            Expect(ranks.Length > 0, chapter, "levels", "the chapter is empty.");
            // A stage's number is its rank by folder and name, whatever the list says, so the list must follow it.
            var first = next;
            // Finds the first level out of place, with -1 for none because 0 is a valid position.
            // If three stages came before and the ranks here are 4, 6, 5, then first is 4 and
            // stray is 1: listed as stage 5, but stage 6. Only the first is reported, since one
            // misplaced level usually shifts those after it.
            var stray = Enumerable.Range(0, ranks.Length).FirstOrDefault(at => ranks[at] != first + at, -1);
            if (stray >= 0)
                Expect(
                    false,
                    chapter,
                    "levels",
                    $"{chapter.levels[stray].levelName} is listed as stage {first + stray} and is stage {ranks[stray]} "
                        + "by its folder and name; the stages of a group must be listed in the order of their numbers."
                );
            next += ranks.Length;
            Expect(
                chapter.numbers.SequenceEqual(ranks),
                chapter,
                "numbers",
                $"its levels are number {string.Join(", ", ranks)}."
            );
            Expect(chapter.levelNumberNum == ranks.Length, chapter, "levelNumberNum", $"it has {ranks.Length} levels.");
        }
        // Catches levels in no chapter and levels shared by two. A level listed twice within one
        // chapter counts once here, but its single rank cannot fit both positions, so the order
        // test above reports it.
        foreach (var level in ranked)
            Expect(
                chapters.Count(it => it.levels.Contains(level)) == 1,
                level,
                "levelGroup",
                "must be in exactly one chapter."
            );
    }

    void CheckLeague(ChapterGroupData league)
    {
        Expect(league.levelGroupName == Level.GroupLeague, league, "levelGroupName", "must be \"league\".");
        Expect(league == Content.Loader.chapterGroupDatas[^1], league, "groupId", "the league must come last.");
        var last = Content.Loader.chapterMasters.LastOrDefault();
        Expect(
            league.chapters.Any(it => it.chapterMaster == last),
            league,
            "chapters",
            "its chapter's file must sort last."
        );
    }

    void CheckFirstDeck(GeneralSettings settings)
    {
        // Repeated, missing, unreleased and debug units all lower this count. Comparing it with
        // the array's length as well as UnitFixNum therefore rejects a deck that has enough good
        // units plus a bad one.
        var released = settings.InitialUnits.Distinct().Count(unit => unit is { comingSoon: false, forDebug: false });
        ExpectIn(
            released == settings.UnitFixNum && released == settings.InitialUnits.Length,
            "masters/tuning/GeneralSettings.json",
            "InitialUnits",
            $"must be {settings.UnitFixNum} different released units, or the deck is reset at every load."
        );
    }
}
