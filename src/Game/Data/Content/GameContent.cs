using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Hexfable.Backend.Content;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;

namespace Hexfable.Data;

/// <summary>A record and the file that it came from.</summary>
public sealed record ContentEntry(string File, string Name, string Text, object Record);

/// <summary>The records of one game, loaded from content files. Each game has its own, since the editor changes them.</summary>
public sealed class GameContent
{
    readonly List<ContentEntry> entries = [];
    readonly Dictionary<string, List<ContentEntry>> entriesByName = [];

    internal GameContent(ContentFiles files) => Files = files;

    /// <summary>The content of the running game; the shipped one unless another was installed.</summary>
    public static GameContent Current => World.TryService<GameContent>() ?? Load(ContentFiles.Shipped).Install();

    public ContentFiles Files { get; }
    public IReadOnlyList<ContentEntry> Entries => entries;

    public DataAssetLoader Loader => field ??= Tuning<DataAssetLoader>();
    public GeneralSettings GeneralSettings => field ??= Tuning<GeneralSettings>();
    public ScoreData ScoreData => field ??= Tuning<ScoreData>();
    public ScoreEffects ScoreEffects => field ??= Tuning<ScoreEffects>();
    public CommonEffects CommonEffects => field ??= Tuning<CommonEffects>();
    public NormaParticle NormaParticle => field ??= Tuning<NormaParticle>();

    /// <summary>What the backend of these files serves, or the shipped one: its catalog, title data, economy and stages.</summary>
    /// <exception cref="ContentException">One of those files is broken.</exception>
    public BackendContent Backend => field ??= LoadBackend();

    /// <exception cref="ContentException">A file cannot be read, names something that does not exist, or repeats an id.</exception>
    public static GameContent Load(ContentFiles files) => ContentLoader.Load(files);

    /// <summary>Makes this the content of the running game.</summary>
    public GameContent Install()
    {
        Loader.Enable();
        return World.Current.Provide(this);
    }

    /// <summary>Every record of a class, in the order of their paths.</summary>
    public IEnumerable<T> All<T>() => entries.Select(entry => entry.Record).OfType<T>();

    /// <summary>The record in the file of that name.</summary>
    public T Get<T>(string name)
        where T : class, IAsset =>
        Find(typeof(T), name) as T ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} \"{name}\".");

    public IAsset? Find(Type type, string name) =>
        entriesByName.GetValueOrDefault(name)?.Find(entry => type.IsInstanceOfType(entry.Record))?.Record as IAsset;

    /// <summary>The path, within the content folder, of the file that a record came from.</summary>
    public string FileOf(object record) => entries.First(entry => ReferenceEquals(entry.Record, record)).File;

    internal void Add(ContentEntry entry)
    {
        entries.Add(entry);
        entriesByName.TryAdd(entry.Name, []);
        entriesByName[entry.Name].Add(entry);
    }

    /// <summary>Fills the loader's lists from the folders, so that no file has to list the others.</summary>
    internal void ListRecords()
    {
        Loader.mechMasters = ById<MechMaster>(it => it.mechId);
        Loader.shapeMasters = ById<ShapeMaster>(it => it.shapeId);
        Loader.unitMasters = ById<UnitMaster>(it => it.unitId);
        Loader.chapterGroupDatas = ById<ChapterGroupData>(it => it.groupId);
        Loader.levelMasters = ById<LevelMaster>(it => it.levelId);
        Loader.achievementMasters = ById<AchievementMaster>(it => it.achievementId);
        Loader.itemMasters = ById<ItemMaster>(it => it.itemId);
        Loader.tipsMasters = ById<TipsMaster>(it => it.tipsId);
        Loader.helpMasters = ById<HelpMaster>(it => it.helpId);
        Loader.ribbonMasters = ById<RibbonMaster>(it => it.ribbonId);
        Loader.leagueMasters = [.. All<LeagueMaster>()];
        Loader.chapterMasters = [.. All<ChapterMaster>()];
        Campaign.NumberChapters(Loader);
        Loader.cardIconMasters = [.. All<CardIconMaster>()];
        Loader.cardBaseMasters = [.. All<CardBaseMaster>()];
        Loader.cardFrameMasters = [.. All<CardFrameMaster>()];
        Loader.mechAnimes = [.. All<AnimeData>()];
        Loader.localeTexts = [.. Files.Sheets.SelectMany(sheet => sheet.Tables)];
        Loader.mechImages = [.. Pictures.In("obstacles")];
        Loader.unitImages = [.. Pictures.In("cast")];
        Loader.blockImages = [.. Pictures.In("blocks")];
        Loader.normaImages =
        [
            .. Pictures.In("goals"),
            .. Loader.mechImages,
            .. Loader.unitImages,
            .. Loader.blockImages,
        ];
    }

    BackendContent LoadBackend()
    {
        const string Folder = "backend";
        var files = Files.In(Folder).ToDictionary(file => file.Path[(Folder.Length + 1)..], file => file.Text);
        try
        {
            // Content made without a backend of its own is served by the shipped one.
            return files.Count == 0
                ? BackendContent.Load(ContentFolder.PathOf(Folder))
                : BackendContent.Load(files, Folder);
        }
        catch (InvalidDataException broken)
        {
            throw new ContentException([new ContentProblem(Folder, "", broken.Message)]);
        }
    }

    T[] ById<T>(Func<T, int> id) => [.. All<T>().OrderBy(id)];

    /// <summary>A tuning asset without a file has its defaults.</summary>
    T Tuning<T>()
        where T : new() => All<T>().FirstOrDefault() ?? new T();
}
