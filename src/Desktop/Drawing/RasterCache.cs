using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Drawing;

/// <summary>
/// Finds the pixels for a draw command. A picture is rasterised at a few fixed steps of scale and drawn from the step
/// at or above the size it is wanted at, so a picture that pulses or flies about soon has every raster it needs. A
/// text that rests at one size gets a raster of that size; one that is being scaled makes do with the nearest of a few
/// coarse sizes. Large rasters are made beside the frame loop.
/// </summary>
sealed class RasterCache(Atlas atlas)
{
    const int FramesToRest = 4;
    public const float PictureStepsPerOctave = 4;
    const float TextLevelsPerOctave = 256,
        CoarseLevelsPerOctave = 2;
    const float MinPictureSide = 8,
        MaxLetterSize = 512;

    /// <summary>A share of a step by which a scale may pass it and still be drawn from it, for rounding's sake.</summary>
    const float StepTolerance = 0.01f;

    /// <summary>In octaves: how much narrower or wider than its own proportions a picture may be drawn from one raster.</summary>
    const float MaxSquash = 0.5f;

    /// <summary>The time that a frame may spend on bettering rasters it already has.</summary>
    static readonly TimeSpan RefiningBudget = TimeSpan.FromMilliseconds(3);

    readonly Dictionary<Picture, RasterSet> pictures = [];
    readonly Dictionary<TextRun, RasterSet> texts = [];
    readonly List<Page> served = [];
    TimeSpan spent;
    int frame;

    /// <summary>The page of the command before, where a new picture goes if there is room, since the two are likely drawn together again.</summary>
    Page? previous;

    /// <summary>How many rasters have been made.</summary>
    public int Made { get; private set; }

    /// <summary>How many of those make a picture again at a step that it had been made at, and lost with a page.</summary>
    public int Remade { get; private set; }

    /// <summary>The steps that each picture has been rasterised at.</summary>
    readonly ConditionalWeakTable<Picture, HashSet<Vector2>> rasterised = [];

    public void BeginFrame(Vector2 windowSize)
    {
        spent = TimeSpan.Zero;
        previous = null;
        foreach (var page in served)
            atlas.Drop(page);
        served.Clear();
        if (!atlas.Trim(windowSize, ++frame))
            return;
        Prune(pictures);
        Prune(texts);
    }

    public Tile TileFor(in DrawCommand command)
    {
        var set = command.Picture is { } picture ? SetOf(pictures, picture) : SetOf(texts, command.Text);
        if (set.Pending is { Work.IsCompleted: true } done && spent < RefiningBudget)
            Finish(set, command.Picture, done.Work, done.Level);

        var tile = command.Picture is null ? TextTile(set, command) : PictureTile(set, command);
        tile.Page.LastUsed = tile.LastUsed = frame;
        previous = tile.Page;
        return tile;
    }

    /// <summary>Stores every large raster that is being made beside the frame loop, once it is done.</summary>
    public void StorePending()
    {
        foreach (var (picture, set) in pictures)
            if (set.Pending is { } pending && Task.WaitAny(pending.Work) == 0)
                Finish(set, picture, pending.Work, pending.Level);
    }

    /// <summary>
    /// The step that a picture is drawn from: on each axis, the lowest at or above its scale. A picture that is
    /// squashed a little, as in a bounce, is drawn from a raster of its own proportions.
    /// </summary>
    public static Vector2 StepOf(in DrawCommand command)
    {
        if (command.Picture is not { } picture || picture == Picture.White)
            return Vector2.Zero;
        var lowest = new Vector2(MinPictureSide) / picture.Size;
        var steps = Vector2.Log2(Vector2.Max(command.Scale, lowest)) * PictureStepsPerOctave;
        var step = Vector2.Round(steps - new Vector2(StepTolerance), MidpointRounding.ToPositiveInfinity);
        if (MathF.Abs(step.X - step.Y) <= MaxSquash * PictureStepsPerOctave)
            step = new(MathF.Max(step.X, step.Y));
        return Vector2.Min(step / PictureStepsPerOctave, HighestLevel(command));
    }

    /// <summary>
    /// The step's own tile. One that is missing is made at once, unless the frame has spent its time on rasters
    /// already and another step can stand in.
    /// </summary>
    Tile PictureTile(RasterSet set, in DrawCommand command)
    {
        var level = StepOf(command);
        if (set.Find(level) is { } tile)
            return tile;

        var standIn = set.Nearest(level);
        if (IsLarge(command, level))
        {
            set.Pending ??= Start(command.Picture!, level);
            return standIn ?? (set.Draft = Make(set, command, DraftLevel(command, level), alone: true));
        }
        return standIn is not null && spent >= RefiningBudget ? standIn : Make(set, command, level);
    }

    Tile TextTile(RasterSet set, in DrawCommand command)
    {
        var level = TextLevelOf(command);
        var tile = set.Nearest(level) ?? Make(set, command, level);
        return tile.Level == level ? tile : Refine(set, command, tile, level);
    }

    Tile Refine(RasterSet set, in DrawCommand command, Tile tile, Vector2 level)
    {
        var rests = set.Wish(level, frame) >= FramesToRest;
        if (!rests && RasterSet.Misfit(tile, level) <= 1 || spent >= RefiningBudget)
            return tile;

        var coarse =
            Vector2.Round(level * CoarseLevelsPerOctave, MidpointRounding.ToPositiveInfinity) / CoarseLevelsPerOctave;
        return Make(set, command, rests ? level : Vector2.Min(coarse, HighestLevel(command)));
    }

    Tile Make(RasterSet set, in DrawCommand command, Vector2 level, bool alone = false)
    {
        var start = Stopwatch.GetTimestamp();
        Note(command.Picture, level);
        var tile = Store(set, Rasterise(command, ScaleOf(level)), level, alone);
        spent += Stopwatch.GetElapsedTime(start);
        return tile;
    }

    void Finish(RasterSet set, Picture? picture, Task<Raster> work, Vector2 level)
    {
        Note(picture, level);
        set.Pending = null;
        Store(set, work.IsCompletedSuccessfully ? work.Result : Blank(), level);
        spent = RefiningBudget;
        if (set.Draft is { } draft)
        {
            // The draft has served: the real raster stands in for any size that it did. A command before this one
            // may draw from it yet, so its page goes when the frame is over.
            set.Remove(draft);
            served.Add(draft.Page);
            set.Draft = null;
        }
    }

    Tile Store(RasterSet set, Raster raster, Vector2 level, bool alone = false)
    {
        var (page, corner) = atlas.Add(raster, set.Home ?? previous, alone);
        set.MoveTo(page);
        Made++;
        var ink = raster.FindInk();
        var tile = new Tile(
            page,
            corner + new Vector2(Raster.Gutter),
            raster.ContentSize,
            raster.Origin,
            level,
            ink,
            raster.FindBlankCorners(ink)
        );
        raster.Recycle();
        set.Add(tile);
        page.Hold(tile);
        page.LastUsed = tile.LastUsed = frame;
        return tile;
    }

    void Note(Picture? picture, Vector2 level)
    {
        if (picture is not null && !rasterised.GetOrCreateValue(picture).Add(level))
            Remade++;
    }

    public static Vector2 ScaleOf(Vector2 level) => new(float.Exp2(level.X), float.Exp2(level.Y));

    static (Task<Raster>, Vector2) Start(Picture picture, Vector2 level) =>
        (Task.Run(() => SvgRasteriser.Rasterise(picture, ScaleOf(level))), level);

    static Raster Rasterise(in DrawCommand command, Vector2 scale)
    {
        try
        {
            return command.Picture is { } picture
                ? SvgRasteriser.Rasterise(picture, scale)
                : TextRasteriser.Rasterise(command.Text, scale.X);
        }
        catch (InvalidDataException error)
        {
            Log.Fault(error.Message);
            return Blank();
        }
    }

    static Raster Blank() => Raster.Paint(Vector2.One, _ => { });

    static Vector2 TextLevelOf(in DrawCommand command)
    {
        var lowest = new Vector2(1 / command.Text.Size);
        var level = Vector2.Round(Vector2.Log2(Vector2.Max(command.Scale, lowest)) * TextLevelsPerOctave);
        return Vector2.Min(level / TextLevelsPerOctave, HighestLevel(command));
    }

    static Vector2 HighestLevel(in DrawCommand command) =>
        Vector2.Log2(
            command.Picture is { } picture
                ? new Vector2(Raster.MaxSide) / picture.Size
                : new(MaxLetterSize / command.Text.Size)
        );

    static bool IsLarge(in DrawCommand command, Vector2 level) =>
        command.Picture is { } picture && AreaOf(picture, level) > Atlas.LargeArea;

    /// <summary>A level small enough to make at once, shown until the real one is ready.</summary>
    static Vector2 DraftLevel(in DrawCommand command, Vector2 level) =>
        level - new Vector2(MathF.Log2(AreaOf(command.Picture!, level) / (Atlas.LargeArea / 2)) / 2);

    static float AreaOf(Picture picture, Vector2 level) =>
        picture.Size.X * picture.Size.Y * float.Exp2(level.X + level.Y);

    static RasterSet SetOf<TKey>(Dictionary<TKey, RasterSet> sets, TKey key)
        where TKey : notnull => CollectionsMarshal.GetValueRefOrAddDefault(sets, key, out _) ??= new();

    static void Prune<TKey>(Dictionary<TKey, RasterSet> sets)
        where TKey : notnull
    {
        foreach (var (key, set) in sets)
            if (!set.Prune())
                sets.Remove(key);
    }
}
