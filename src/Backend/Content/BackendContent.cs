using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexfable.Backend.Content;

/// <summary>
/// What the operator decides: the catalog, the title data, the economy and the stages that count, read from one folder.
/// </summary>
public sealed record BackendContent(
    Catalog Catalog,
    Dictionary<string, string> TitleData,
    Economy Economy,
    Stages Stages
)
{
    const string TitleDataFile = "title-data.json";
    const string EconomyFile = "economy.json";
    const string StagesFile = "stages.json";

    static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>The friend pot's steps: the stars that each needs, ascending, and the coins that it pays.</summary>
    internal IEnumerable<(int Stars, int Coins)> FriendPotSteps =>
        Numbers("FriendPotStarArray").Zip(Numbers("FriendPotCoinArray"));

    /// <summary>
    /// The main level that opens the league: the highest that the unlock conditions release, as the game reckons it.
    /// The stars of the server are never versioned, so the conditions of version 0 hold.
    /// </summary>
    internal int LeagueOpensAt =>
        Pairs("LevelUnlockCondition").Where(pair => pair.Version <= 0).Select(pair => (int?)Number(pair.Value)).Max()
        ?? Stages.Campaign.Length;

    /// <summary>The season that a league version plays: the one announced last at or before it; null when none is.</summary>
    internal string? SeasonAt(int leagueVersion) =>
        Pairs("LeagueSeasonArray")
            .Where(pair => pair.Version <= leagueVersion)
            .OrderByDescending(pair => pair.Version)
            .Select(pair => pair.Value)
            .FirstOrDefault();

    /// <exception cref="InvalidDataException">A file is broken; the message names it and says why.</exception>
    public static BackendContent Load(string folder) =>
        Load(
            Directory
                .GetFiles(folder, "*.json", SearchOption.AllDirectories)
                .ToDictionary(path => Path.GetRelativePath(folder, path).Replace('\\', '/'), File.ReadAllText),
            folder
        );

    /// <summary>The content from the text of its files, by their paths within its folder.</summary>
    /// <param name="shownAs">The folder that messages name.</param>
    /// <exception cref="InvalidDataException">A file is broken or missing; the message names it and says why.</exception>
    public static BackendContent Load(IReadOnlyDictionary<string, string> files, string shownAs)
    {
        T Read<T>(string name)
        {
            var path = Path.Combine(shownAs, name);
            try
            {
                var text = files.GetValueOrDefault(name) ?? throw new JsonException("The file is missing.");
                return JsonSerializer.Deserialize<T>(text, Format) ?? throw new JsonException("Empty.");
            }
            catch (JsonException e)
            {
                throw new InvalidDataException($"{path}: {e.Path}: {e.Message}", e);
            }
        }

        var sheets = files.Keys.Where(name => name.StartsWith("catalog/")).Order(StringComparer.Ordinal);
        var content = new BackendContent(
            new Catalog([.. sheets.Select(Read<CatalogSheet>)]),
            Read<Dictionary<string, string>>(TitleDataFile),
            Read<Economy>(EconomyFile),
            Read<Stages>(StagesFile)
        );
        content.CheckFriendPot();
        content.CheckPotPrizes();
        content.CheckSeasons();
        return content;
    }

    int[] Numbers(string key) => [.. TitleData.GetValueOrDefault(key, "").Split(',').Select(Number)];

    static int Number(string text) => int.TryParse(text, out int n) ? n : 0;

    /// <summary>The pairs of a title-data list such as "0:45,3:90".</summary>
    IEnumerable<(int Version, string Value)> Pairs(string key) =>
        from pair in TitleData.GetValueOrDefault(key, "").Split(',', StringSplitOptions.RemoveEmptyEntries)
        let halves = pair.Split(':', 2)
        where halves.Length == 2
        select (Number(halves[0]), halves[1].Trim());

    void CheckFriendPot()
    {
        int[] stars = Numbers("FriendPotStarArray");
        if (stars.Prepend(0).Zip(stars).Any(pair => pair.First >= pair.Second))
            throw new InvalidDataException($"{TitleDataFile}: FriendPotStarArray: must rise from above 0.");
        if (Numbers("FriendPotCoinArray").Length != stars.Length)
            throw new InvalidDataException($"{TitleDataFile}: FriendPotCoinArray: needs one entry for each step.");
    }

    void CheckSeasons()
    {
        foreach (var (_, season) in Pairs("LeagueSeasonArray"))
            if (Stages.Seasons.GetValueOrDefault(season) is not { Length: > 0 })
                throw new InvalidDataException(
                    $"{StagesFile}: seasons: {TitleDataFile} announces {season}, which has no levels."
                );
    }

    void CheckPotPrizes()
    {
        if (!Economy.PotPrizes.Values.Any(weight => weight > 0) || Economy.PotPrizes.Values.Any(weight => weight < 0))
            throw new InvalidDataException($"{EconomyFile}: potPrizes: needs positive weights.");
        foreach (string id in Economy.PotPrizes.Keys)
            if (Catalog.CoinsOf(id) is null && !Catalog.IsConsumable(id))
                throw new InvalidDataException($"{EconomyFile}: potPrizes: {id} is neither an item nor a coin prize.");
    }
}

/// <param name="TitleId">The name that a client must give at login.</param>
/// <param name="PotCoins">The coins of the star pot and of the stamp card themselves.</param>
/// <param name="PotPrizes">The ids that a pot's two prizes are drawn from, with their weights.</param>
public sealed record Economy(string TitleId, int StartingCoins, int PotCoins, Dictionary<string, int> PotPrizes);
