/*
 * Builds one palette per map layer from the known map objects and steps through them for the
 * editor's toggles. ChangePaletteList groups the objects into entries; Step then picks the palette
 * and index of a layer and lets ChangePalette move the index, show the entry and store it in
 * paletteObjects. That field is shared by the four layers, so it holds the entry of whichever was
 * stepped last. ChangePaletteList must run before Step, or the palettes are empty.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Rules;
using Palette = System.Collections.Generic.List<Hexfable.Data.LevelMapObject[]>;

namespace Hexfable.DevTools;

// An entry of a palette is what repeated taps on one cell go through. It always ends with the random block.
public sealed partial class SM_LevelEditUIWindow
{
    const string NoPicture = "block_n";

    public Palette paletteLand = [];
    public Palette paletteBack = [];
    public Palette paletteMid = [];
    public Palette paletteFront = [];
    /// <summary>
    /// The indices survive a rebuild of the palettes; the next step wraps them into the new length.
    /// </summary>
    public int paletteIndexLand;
    public int paletteIndexBack;
    public int paletteIndexMid;
    public int paletteIndexFront;

    static MechDB Obstacles => MasterManager.Instance.mechDb;

    /// <summary>
    /// A null or empty name falls back to NoPicture. With no image, the sprite is not even fetched.
    /// </summary>
    public static void SetEditImage(Image? image, string? pictureName) =>
        image?.Picture = DataAssetLoader.GetNormaSprite(string.IsNullOrEmpty(pictureName) ? NoPicture : pictureName);

    public void ChangePaletteList()
    {
        // GroupBy keeps the order of first appearance, both of entries and within them. A red
        // block followed by a red unit becomes the entry red block, red unit, random block. The
        // first object of a group decides the layer of the whole entry.
        var entries = LevelMapObject
            .GetValues()
            .GroupBy(GroupKey)
            .Where(group => group.Key is not null)
            .ToLookup(group => group.First().layer, group => group.Append(LevelMapObject.__BlockRandom).ToArray());
        // A lookup gives an empty sequence for a layer without entries, so such a palette is empty
        // rather than an error.
        paletteLand = [.. entries[MapLayer.Land]];
        paletteBack = [.. entries[MapLayer.Back]];
        paletteMid = [.. entries[MapLayer.Mid]];
        paletteFront = [.. entries[MapLayer.Front]];
    }

    /// <summary>Steps a palette round by <paramref name="add"/>, and shows and takes up the entry there.</summary>
    public void ChangePalette(Palette palette, ref int index, int add, Image? image, Text text)
    {
        if (palette.Count == 0)
        {
            (paletteObjects, text.Content) = (null, "-");
            SetEditImage(image, "");
            return;
        }
        // Adding the count keeps a step of -1 from going negative: with 4 entries, index 0 goes
        // back to 3, and index 3 goes on to 0. An index of 5 left over from a longer palette
        // becomes 2 when 3 entries remain.
        index = (index + add + palette.Count) % palette.Count;
        var entry = palette[index];
        var look = LookOf(entry[0]);
        // An entry that cannot be used is still shown, with the default picture, and the index
        // stays on it, so the next step moves past it.
        paletteObjects = look is null ? null : entry;
        text.Content = $"{entry[0].ToLetter()}:{look?.Label ?? "出現しない"}";
        Log.Info($"{text.Content}:{look?.Picture}");
        SetEditImage(image, look?.Picture);
    }

    /// <summary>Objects with the same key share an entry; those without one cannot be painted.</summary>
    static string? GroupKey(LevelMapObject obj) =>
        LevelMapObjectAnalyze.GetPair(obj) switch
        {
            { type: LevelMapObjectType.Block or LevelMapObjectType.Unit } pair => pair.color.ToString(),
            { type: LevelMapObjectType.Mech } pair =>
                $"{Obstacles.GetMechGroupFromType(new MechType(pair.enumStr))}_{pair.layer}",
            var pair => obj == LevelMapObject.__BlockEmpty ? pair.enumStr : null,
        };

    /// <returns>Null for a colour that the deck lacks.</returns>
    static Look? LookOf(LevelMapObject obj)
    {
        // The random and the empty block have fixed looks and are settled before the pair is
        // analysed.
        if (obj == LevelMapObject.__BlockRandom)
            return new("ノーマル状態", "block_rnd");
        if (obj == LevelMapObject.__BlockEmpty)
            return new("エンプティ", "block_emp");

        var pair = LevelMapObjectAnalyze.GetPair(obj);
        if (pair.IsNone())
            return new("", "");
        if (pair.type == LevelMapObjectType.Mech)
        {
            var mech = Obstacles.GetMechDataFromType(new MechType(pair.enumStr))!;
            return new(mech.mechName, mech.pictures.FirstOrDefault());
        }
        // A missing deck manager counts like a missing unit.
        if (DeckManager.Instance?.GetUnit(pair.color) is not { } unit)
            return null;
        return pair.type == LevelMapObjectType.Block
            ? new(unit.blockName, unit.blockPicture)
            : new(unit.unitName, unit.picture);
    }

    void Step(MapLayer layer, int add)
    {
        var (image, text) = (
            Control<Image>($"EditUI/{layer}Toggle/Image"),
            Control<Text>($"EditUI/{layer}Toggle/Text")
        );
        switch (layer)
        {
            case MapLayer.Land:
                ChangePalette(paletteLand, ref paletteIndexLand, add, image, text);
                break;
            case MapLayer.Back:
                ChangePalette(paletteBack, ref paletteIndexBack, add, image, text);
                break;
            case MapLayer.Mid:
                ChangePalette(paletteMid, ref paletteIndexMid, add, image, text);
                break;
            case MapLayer.Front:
                ChangePalette(paletteFront, ref paletteIndexFront, add, image, text);
                break;
        }
        // Must follow the switch, since it reads the paletteObjects that ChangePalette has just
        // set.
        ShowBlockBody(layer);
    }

    /// <summary>A block's picture is only its emblem, so its colour goes behind that.</summary>
    void ShowBlockBody(MapLayer layer) =>
        Control<Image>($"EditUI/{layer}Toggle/Body").Picture =
            paletteObjects is [var first, ..] && (LevelMapObjectPair)first is { type: LevelMapObjectType.Block } pair
                ? BoardLook.BodyOf(pair.color)
                : null;

    sealed record Look(string? Label, string? Picture);
}
