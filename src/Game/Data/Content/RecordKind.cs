/*
 * Decides from a content file's path which class of record the file holds. Holding picks the row
 * of All whose folder contains the path, and that row's ClassOf turns the file name into a class,
 * or into null when none fits. ContentLoader creates an empty record of that class, and reports a
 * problem when either step gives null.
 */
using System;

namespace Hexfable.Data;

/// <summary>A folder of content files, and the class of record that each of them holds.</summary>
/// <param name="ClassOf">The class for a file name; null when the name fits none.</param>
sealed record RecordKind(string Folder, Func<string, Type?> ClassOf)
{
    /// <summary>
    /// Matched by exact, case-sensitive name, so ScoreData.json gives ScoreData and scoredata.json
    /// gives null.
    /// </summary>
    static readonly Type[] TuningClasses =
    [
        typeof(DataAssetLoader),
        typeof(GeneralSettings),
        typeof(ScoreData),
        typeof(ScoreEffects),
        typeof(CommonEffects),
        typeof(NormaParticle),
    ];

    public static readonly RecordKind[] All =
    [
        Of<UnitMaster>("masters/units"),
        Of<ItemMaster>("masters/items"),
        Of<MechMaster>("masters/mechs"),
        Of<ShapeMaster>("masters/shapes"),
        Of<ChapterMaster>("masters/chapters"),
        Of<ChapterGroupData>("masters/chapter-groups"),
        Of<LeagueMaster>("masters/leagues"),
        Of<AchievementMaster>("masters/achievements"),
        Of<TipsMaster>("masters/tips"),
        Of<HelpMaster>("masters/help"),
        Of<CardIconMaster>("masters/card-icons"),
        Of<CardBaseMaster>("masters/card-bases"),
        Of<CardFrameMaster>("masters/card-frames"),
        Of<RibbonMaster>("masters/ribbons"),
        Of<GameEventData>("masters/events"),
        Of<AnimeData>("masters/animes"),
        new("masters/skills", name => AssetRegistry.FindSkillDataClass(FileTag.GetBaseName(name))),
        new("masters/tuning", name => Array.Find(TuningClasses, type => type.Name == name)),
        Of<LevelMaster>("levels"),
    ];

    /// <summary>
    /// The added slash makes the whole folder name count: levels/a.json is found, levels-old/a.json
    /// is not.
    /// </summary>
    public static RecordKind? Holding(string path) =>
        Array.Find(All, kind => path.StartsWith(kind.Folder + "/", StringComparison.Ordinal));

    static RecordKind Of<T>(string folder) => new(folder, _ => typeof(T));
}
