using Hexfable.Board;

namespace Hexfable.Data;

/// <summary>One cell of a level map: an object on each of its four layers.</summary>
public sealed class MapPile
{
    const int LayerCount = 4;

    public LevelMapObject Land = LevelMapObject.__BlockRandom;
    public LevelMapObject Back = LevelMapObject.__BlockRandom;
    public LevelMapObject Mid = LevelMapObject.__BlockRandom;
    public LevelMapObject Front = LevelMapObject.__BlockRandom;

    public MapPile() { }

    public MapPile(LevelMapObject obj) => Set(obj);

    public LevelMapObject this[MapLayer layer]
    {
        get => Get(layer);
        set => Set(layer, value);
    }

    /// <summary>
    /// Reads the cell at <paramref name="index"/>, a bare letter or a bracket of up to four, and moves past it.
    /// Unknown letters read as random, and so does everything past the end of the text, where the index becomes -1.
    /// </summary>
    public static MapPile FromString(string? str, ref int index)
    {
        if (str is null || index < 0 || index >= str.Length)
        {
            index = -1;
            return new MapPile();
        }

        var first = str[index++];
        if (first != '[')
            return new MapPile(ObjectOf(first));

        var pile = new MapPile();
        for (var layer = 0; layer < LayerCount && index < str.Length && str[index] != ']'; layer++)
            pile[(MapLayer)layer] = ObjectOf(str[index++]);
        if (index < str.Length && str[index] == ']')
            index++;
        return pile;
    }

    /// <summary>Puts the object on its own layer. The outside takes all four.</summary>
    public void Set(LevelMapObject obj)
    {
        if (obj == LevelMapObject.__BlockFringe)
            Fill(obj);
        else if (obj != LevelMapObject.__BlockRandom)
            Set(obj.layer, obj);
    }

    /// <returns>The object that was there.</returns>
    public LevelMapObject Set(MapLayer layer, LevelMapObject obj)
    {
        var replaced = Slot(layer);
        Slot(layer) = obj;
        return replaced;
    }

    public LevelMapObject Get(MapLayer layer) => Slot(layer);

    public void Clear() => Fill(LevelMapObject.__BlockRandom);

    public Block.Color GetColor() =>
        (LevelMapObjectPair)Mid is { type: LevelMapObjectType.Block or LevelMapObjectType.Unit } pair
            ? pair.color
            : Block.Color.Colorless;

    public bool IsBasic() => IsAll(LevelMapObject.__BlockRandom);

    public bool IsFringe() => IsAll(LevelMapObject.__BlockFringe);

    public override string ToString() => $"[{Land.ToLetter()}{Back.ToLetter()}{Mid.ToLetter()}{Front.ToLetter()}]";

    static LevelMapObject ObjectOf(char letter) => LevelMapObject.Find($"{letter}") ?? LevelMapObject.__BlockRandom;

    bool IsAll(LevelMapObject obj) => Land == obj && Back == obj && Mid == obj && Front == obj;

    void Fill(LevelMapObject obj) => Land = Back = Mid = Front = obj;

    ref LevelMapObject Slot(MapLayer layer)
    {
        switch (layer)
        {
            case MapLayer.Back:
                return ref Back;
            case MapLayer.Mid:
                return ref Mid;
            case MapLayer.Front:
                return ref Front;
            default:
                return ref Land;
        }
    }
}
