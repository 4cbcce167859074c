/*
 * Checks that records have usable, unique ids and guids, that map letters are unambiguous, and
 * that levels have the expected outline and lines. The generic Identified and HasGuid only wrap
 * their typed getters and pass on to the overloads that work on plain objects, where the tests are
 * made. Because this rule stops the start, its cost is paid each time the game starts.
 */
using System;
using System.Linq;
using Hexfable.Board;
using Tamber;

namespace Hexfable.Data;

/// <summary>Records can be told apart, and levels have the shape that the board takes for granted.</summary>
sealed class IdentityRule : ContentRule
{
    protected override bool StopsTheStart => true;

    protected override void Check()
    {
        Identified<UnitMaster>("unitId", it => it.unitId, it => it.guid);
        Identified<ItemMaster>("itemId", it => it.itemId, it => it.guid);
        Identified<MechMaster>("mechId", it => it.mechId, it => it.guid);
        Identified<ShapeMaster>("shapeId", it => it.shapeId, it => it.guid);
        Identified<LevelMaster>("levelId", it => it.levelId, it => it.guid);
        Identified<AchievementMaster>("achievementId", it => it.achievementId, it => it.guid);
        Identified<RibbonMaster>("ribbonId", it => it.ribbonId, it => it.guid);
        Identified<TipsMaster>("tipsId", it => it.tipsId, it => it.guid);
        Identified<HelpMaster>("helpId", it => it.helpId, it => it.guid);
        Identified<GameEventData>("tutorialId", it => it.tutorialId, it => it.guid);
        // These kinds are checked by guid alone; cards get a test of their own id below.
        HasGuid<ChapterMaster>(it => it.guid);
        HasGuid<LeagueMaster>(it => it.guid);
        HasGuid<CardMaster>(it => it.guid);
        // The class is part of the key, so cards of different classes may share an id, while two
        // of the same class may not.
        ExpectUnique(Content.All<CardMaster>(), "id", card => (card.GetType(), card.id));
        CheckLetters();
        foreach (var level in Content.All<LevelMaster>())
            CheckShape(level);
    }

    // The checks run at every start, so each kind of record goes through the same plain code: code made for each kind
    // would have to be set up anew for each, which took longer than the checks themselves.
    void Identified<T>(string idField, Func<T, int> id, Func<T, SerializableGuid> guid)
        where T : class => Identified(typeof(T), idField, record => id((T)record), record => guid((T)record));

    void HasGuid<T>(Func<T, SerializableGuid> guid)
        where T : class => HasGuid(RecordsOf(typeof(T)), record => guid((T)record));

    /// <summary>
    /// The getters cast each record back to its own type, so the records must come from RecordsOf
    /// with the same kind.
    /// </summary>
    void Identified(Type kind, string idField, Func<object, int> id, Func<object, SerializableGuid> guid)
    {
        var records = RecordsOf(kind);
        // UnitData answers 0 for a unit without a master, so 0 must not be the id of a real one.
        foreach (var record in records)
            Expect(id(record) > 0, record, idField, "must be above 0.");
        ExpectUnique(records, idField, record => (object)id(record));
        HasGuid(records, guid);
    }

    void HasGuid(object[] records, Func<object, SerializableGuid> guid)
    {
        foreach (var record in records)
        {
            var text = guid(record).v;
            // The text must survive being parsed and written back unchanged. A GUID in upper case
            // parses, but comes back in lower case and so fails.
            var isCanonical = text is not null && SerializableGuid.ParseOrEmpty(text).v == text;
            Expect(isCanonical, record, "guid", "must be a GUID in lower case, with hyphens.");
        }
        // Records without a guid share the null key, so from the second on they are reported here
        // as well.
        ExpectUnique(records, "guid", record => (object?)guid(record).v);
    }

    /// <summary>
    /// Takes subclasses too, so asking for CardMaster returns the cards of every class derived from
    /// it.
    /// </summary>
    object[] RecordsOf(Type kind) => [.. Content.Entries.Select(entry => entry.Record).Where(kind.IsInstanceOfType)];

    void CheckLetters()
    {
        foreach (var mech in Content.All<MechMaster>())
        {
            // Brackets and the letters of the fixed rows are already used in maps, so a mech with
            // one of them could not be told apart.
            var isTaken = mech.letter is "[" or "]" || LevelMapObject.FixedRows.Any(row => row.letter == mech.letter);
            // Length counts UTF-16 units: an emoji outside the basic plane has 2 and fails, as
            // does an empty letter.
            Expect(mech.letter.Length == 1, mech, "letter", "must be one UTF-16 unit.");
            Expect(!isTaken, mech, "letter", "already means something else in a map.");
        }
        ExpectUnique(Content.All<MechMaster>(), "letter", mech => mech.letter);
    }

    void CheckShape(LevelMaster level)
    {
        Expect(level.norma is not null, level, "norma", "is missing.");
        Expect(level.map.HasKnownOutline, level, "map.typeStr", "must be Full, Normal or Corners.");
        // The length is compared first, then each line must be present; a null among the right
        // number of lines still fails.
        var hasLines = level.map.mapLines.Length == Block.fieldH && !level.map.mapLines.Contains(null);
        Expect(hasLines, level, "map.mapLines", "must be nine lines.");
    }
}
