/*
 * Holds the lists of game records and answers lookups on them through static methods, so callers
 * need no reference to a loader. Enable puts an instance into the world's shared registration,
 * Instance reads it back at each call, and Destroy withdraws it. The getters hand out whole lists,
 * and the finders scan those lists from the front for the first match. Chapter groups can be
 * reached from a level: its record gives a group name, and the name gives the group. Goal pictures
 * are matched by the base name in their file names, through tags that are parsed once and kept.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Data;

/// <summary>
/// Lists every master record, text table and shared picture. Its static operations ask the one that is enabled, and
/// answer null when there is none.
/// </summary>
public sealed partial class DataAssetLoader : DataAsset
{
    public MechMaster[] mechMasters = [];
    public ShapeMaster[] shapeMasters = [];

    [NotSaved]
    public LocaleText[] localeTexts = [];
    public UnitMaster[] unitMasters = [];
    public ChapterGroupData[] chapterGroupDatas = [];
    public LevelMaster[] levelMasters = [];
    public LeagueMaster[] leagueMasters = [];
    public ChapterMaster[] chapterMasters = [];
    public AchievementMaster[] achievementMasters = [];
    public ItemMaster[] itemMasters = [];
    public TipsMaster[] tipsMasters = [];
    public HelpMaster[] helpMasters = [];
    public CardIconMaster[] cardIconMasters = [];
    public CardBaseMaster[] cardBaseMasters = [];
    public CardFrameMaster[] cardFrameMasters = [];
    public RibbonMaster[] ribbonMasters = [];

    /// <summary>The data of the heart skill.</summary>
    public SkillData? hertSkillData;
    public SkillData? unitFishData;
    public SkillData? unitLineData;

    /// <summary>For Japanese and English.</summary>
    public Font? fontJajp;
    public Font? fontSystem;
    public Font? fontZhcn;
    public Font? fontZhtw;

    /// <summary>The league's background.</summary>
    public Picture? leageBgImage;
    public Picture? heart_on;
    public Picture? heart_off;
    public Picture? randomUnitIcon;
    public Picture? rewardCoin;
    public Picture[] mechImages = [];
    public AnimeData[] mechAnimes = [];
    public Picture[] enemyImages = [];
    public AnimeData[] enemyAnimes = [];
    public Picture[] unitImages = [];
    public Picture[] blockImages = [];

    /// <summary>The pictures that a goal can show.</summary>
    public Picture[] normaImages = [];

    /// <summary>
    /// The tag at each position is parsed from the name of the picture at the same position in
    /// normaImages, so the two lists must stay in the same order. Empty until the first goal
    /// picture is looked up.
    /// </summary>
    List<FileTag> normaImagesTag = [];

    public static DataAssetLoader? Instance => World.Shared<Registration>().Loader;

    /// <summary>Makes this the loader that the game asks.</summary>
    public void Enable() => World.Shared<Registration>().Loader = this;

    /// <summary>
    /// Clears the registration only while it still points here. If loader A is enabled and then
    /// loader B, destroying A leaves B in place.
    /// </summary>
    public void Destroy()
    {
        if (Instance == this)
            World.Shared<Registration>().Loader = null;
    }

    /// <summary>
    /// Like the list getters after it, this returns the loader's own array and not a copy, so a
    /// change to its elements is seen by all callers. Null means that no loader is enabled; the
    /// lists themselves start out empty.
    /// </summary>
    public static MechMaster[]? GetMechMasters() => Instance?.mechMasters;

    public static ShapeMaster[]? GetShapeMasters() => Instance?.shapeMasters;

    public static UnitMaster[]? GetUnitMasters() => Instance?.unitMasters;

    public static LevelMaster[]? GetLevelMasters() => Instance?.levelMasters;

    public static LeagueMaster[]? GetLeagueMasters() => Instance?.leagueMasters;

    public static ChapterMaster[]? GetChapterMasters() => Instance?.chapterMasters;

    public static ChapterGroupData[]? GetChapterGroupDatas() => Instance?.chapterGroupDatas;

    public static AchievementMaster[]? GetAchievementMasters() => Instance?.achievementMasters;

    public static ItemMaster[]? GetItemMasters() => Instance?.itemMasters;

    public static TipsMaster[]? GetTipsMasters() => Instance?.tipsMasters;

    public static HelpMaster[]? GetHelpMasters() => Instance?.helpMasters;

    public static CardIconMaster[]? GetCardIconMasters() => Instance?.cardIconMasters;

    public static CardBaseMaster[]? GetCardBaseMasters() => Instance?.cardBaseMasters;

    public static CardFrameMaster[]? GetCardFrameMasters() => Instance?.cardFrameMasters;

    public static RibbonMaster[]? GetRibbonMasters() => Instance?.ribbonMasters;

    public static UnitMaster? GetUnitMaster(SerializableGuid guid) =>
        GetUnitMasters()?.FirstOrDefault(m => m.guid == guid);

    public static ChapterMaster? GetChapterMaster(SerializableGuid guid) =>
        GetChapterMasters()?.FirstOrDefault(m => m.guid == guid);

    public static CardIconMaster? GetCardIconMaster(SerializableGuid guid) => FindCard(GetCardIconMasters(), guid);

    public static CardBaseMaster? GetCardBaseMaster(SerializableGuid guid) => FindCard(GetCardBaseMasters(), guid);

    public static CardFrameMaster? GetCardFrameMaster(SerializableGuid guid) => FindCard(GetCardFrameMasters(), guid);

    public static AchievementMaster? GetAchievementMaster(int id) =>
        GetAchievementMasters()?.FirstOrDefault(m => m.achievementId == id);

    public static ChapterGroupData? GetChapterGroupData(string? groupName) =>
        GetChapterGroupDatas()?.FirstOrDefault(group => group.levelGroupName == groupName);

    /// <summary>
    /// An entry without a chapter has a null guid, so it does not match a chapter's guid.
    /// </summary>
    public static ChapterGroupData? GetChapterGroupData(SerializableGuid chapterGuid) =>
        GetChapterGroupDatas()?.FirstOrDefault(group => group.chapters.Any(entry => entry.guid == chapterGuid));

    /// <summary>
    /// Takes two steps: the level id gives the group name, and the name gives the group. An unknown
    /// id gives a null name, which matches no named group, so the result is null too.
    /// </summary>
    public static ChapterGroupData? GetChapterGroupData(int levelId) =>
        GetChapterGroupData(GetChapterGroupName(levelId));

    /// <summary>
    /// Read from the level's own record, not from the chapters that list it, so a level that is in
    /// no chapter still has a group name.
    /// </summary>
    public static string? GetChapterGroupName(int levelId) =>
        GetLevelMasters()?.FirstOrDefault(level => level.levelId == levelId)?.levelGroup;

    public static string? GetChapterGroupName(SerializableGuid levelGuid) =>
        GetLevelMasters()?.FirstOrDefault(level => level.guid == levelGuid)?.levelGroup;

    public static ChapterGroupData? GetChapterGroupDataByIncludeLevelGuid(SerializableGuid levelGuid) =>
        GetChapterGroupData(GetChapterGroupName(levelGuid));

    /// <summary>
    /// The first group flagged as league wins; a second one would not be reached.
    /// </summary>
    public static ChapterGroupData? GetLeagueChapterGroupData() =>
        GetChapterGroupDatas()?.FirstOrDefault(group => group.league);

    /// <summary>The chapter that begins with that level.</summary>
    public static ChapterData? GetChapterData(SerializableGuid startLevelGuid) =>
        GetChapterGroupDataByIncludeLevelGuid(startLevelGuid)
            ?.GetChapterDatas()
            .FirstOrDefault(entry => entry.chapterMaster?.levels.FirstOrDefault()?.guid == startLevelGuid);

    /// <summary>The first goal picture with the same base name, whatever its tags.</summary>
    public static Picture? GetNormaSprite(string? pictureName) =>
        string.IsNullOrEmpty(pictureName) ? null : Instance?.GoalPictures(pictureName).FirstOrDefault().picture;

    /// <summary>
    /// The unit's own sprite comes first; the goal pictures are searched by the unit's picture name
    /// only when it has none.
    /// </summary>
    public static Picture? GetNormaSprite(UnitMaster unitMaster) =>
        unitMaster.GetSprite(open: false, 0) ?? GetNormaSprite(unitMaster.picture);

    /// <summary>Every goal picture with the same base name, in the order of their number tags.</summary>
    public static Picture[]? GetNormaSprites(string? pictureName) =>
        Instance?.GoalPictures(pictureName ?? "").OrderBy(it => it.tag.numberTag).Select(it => it.picture).ToArray();

    /// <summary>
    /// Only the guid is compared, so disabled cards are found as well. Callers that offer cards to
    /// choose from must check that flag themselves.
    /// </summary>
    static T? FindCard<T>(T[]? cards, SerializableGuid guid)
        where T : CardMaster => cards?.FirstOrDefault(card => card.guid == guid);

    /// <summary>
    /// Both sides are reduced to base names before they are compared. The tags are filled in at the
    /// call, while the filter runs as the result is enumerated. With no match the sequence is
    /// empty, and the single-picture lookup then gets a default pair, whose picture is null.
    /// </summary>
    IEnumerable<(Picture picture, FileTag tag)> GoalPictures(string pictureName)
    {
        // An empty list counts as not yet parsed. Once filled it is not rebuilt, so normaImages
        // must be complete before the first lookup: with three tags and five pictures, Zip stops
        // after three and the last two are not found.
        if (normaImagesTag.Count == 0)
            normaImagesTag = [.. normaImages.Select(picture => new FileTag(picture.Name))];
        var baseName = FileTag.GetBaseName(pictureName);
        return normaImages.Zip(normaImagesTag).Where(it => it.Second.IsBaseName(baseName));
    }

    /// <summary>
    /// Private, so that the enabled loader can be changed only through Enable and Destroy.
    /// </summary>
    sealed class Registration
    {
        public DataAssetLoader? Loader { get; set; }
    }
}
