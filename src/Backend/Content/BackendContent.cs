using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexfable.Backend.Content;

/// <summary>What the operator decides: the catalog, the title data and the economy, read from one folder.</summary>
public sealed record BackendContent(Catalog Catalog, Dictionary<string, string> TitleData, Economy Economy)
{
    const string TitleDataFile = "title-data.json";
    const string EconomyFile = "economy.json";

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

    /// <exception cref="InvalidDataException">A file is broken; the message names it and says why.</exception>
    public static BackendContent Load(string folder)
    {
        var sheets = Directory.GetFiles(Path.Combine(folder, "catalog"), "*.json").Order(StringComparer.Ordinal);
        var content = new BackendContent(
            new Catalog([.. sheets.Select(Read<CatalogSheet>)]),
            Read<Dictionary<string, string>>(Path.Combine(folder, TitleDataFile)),
            Read<Economy>(Path.Combine(folder, EconomyFile))
        );
        content.CheckFriendPot();
        content.CheckPotPrizes();
        return content;
    }

    static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Format) ?? throw new JsonException("Empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Path}: {e.Message}", e);
        }
    }

    int[] Numbers(string key) =>
        [.. TitleData.GetValueOrDefault(key, "").Split(',').Select(piece => int.TryParse(piece, out int n) ? n : 0)];

    void CheckFriendPot()
    {
        int[] stars = Numbers("FriendPotStarArray");
        if (stars.Prepend(0).Zip(stars).Any(pair => pair.First >= pair.Second))
            throw new InvalidDataException($"{TitleDataFile}: FriendPotStarArray: must rise from above 0.");
        if (Numbers("FriendPotCoinArray").Length != stars.Length)
            throw new InvalidDataException($"{TitleDataFile}: FriendPotCoinArray: needs one entry for each step.");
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
