using System;
using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using Hexfable.Engine.Scenes;
using SkiaSharp;

namespace Hexfable.Desktop.Rasters;

/// <summary>
/// Premultiplied RGBA pixels. A gutter round them repeats the edge, so that smooth sampling picks up nothing from a
/// neighbour in an atlas and stretched pictures meet without a seam.
/// </summary>
/// <param name="Buffer">Holds the pixels at its start, and may be longer.</param>
sealed record Raster(int Width, int Height, byte[] Buffer)
{
    public const int Gutter = 1;

    /// <summary>
    /// Buffers this large would each cost a collection of the whole heap, so they are taken from a pool and given
    /// back once their pixels are in a texture. One of each size is kept, up to 4 MB; the few larger ones, such as
    /// landscapes, are not worth the memory that keeping them would hold.
    /// </summary>
    const int PooledBytes = 85_000;

    static ArrayPool<byte> buffers = NewPool();

    /// <summary>The longest side that every graphics card takes, less the gutter.</summary>
    public const int MaxSide = 4096 - 2 * Gutter;

    /// <summary>For a text, where its baseline starts, in pixels from the upper left of the content.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>The size without the gutter.</summary>
    public Vector2 ContentSize => new(Width - 2 * Gutter, Height - 2 * Gutter);

    public SKImageInfo Format => FormatOf(Width, Height);

    public Span<byte> Pixels => Buffer.AsSpan(0, Width * Height * sizeof(uint));

    public static SKImageInfo FormatOf(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static unsafe Raster Paint(Vector2 contentSize, Action<SKCanvas> paint)
    {
        int width = Side(contentSize.X) + 2 * Gutter,
            height = Side(contentSize.Y) + 2 * Gutter;
        var bytes = width * height * sizeof(uint);
        var raster = new Raster(width, height, bytes < PooledBytes ? new byte[bytes] : buffers.Rent(bytes));
        fixed (byte* pixels = raster.Pixels)
        {
            raster.Pixels.Clear();
            using var surface = SKSurface.Create(raster.Format, (nint)pixels);
            surface.Canvas.Translate(Gutter, Gutter);
            paint(surface.Canvas);
        }
        raster.FillGutter();
        return raster;
    }

    /// <summary>Gives the buffer back to the pool, when it came from there. The raster must not be read again.</summary>
    public void Recycle()
    {
        if (Pixels.Length >= PooledBytes)
            buffers.Return(Buffer);
    }

    /// <summary>A buffer of at least this many bytes, up to 4 MB, from the pool that rasters take theirs from.</summary>
    public static byte[] RentBuffer(int bytes) => buffers.Rent(bytes);

    /// <summary>Gives back a buffer from <see cref="RentBuffer"/>.</summary>
    public static void ReturnBuffer(byte[] buffer) => buffers.Return(buffer);

    /// <summary>Lets the collector have the buffers that the pool keeps for later, so that they don't pass for live memory.</summary>
    /// <remarks>A buffer still in use goes to the new pool when it is given back.</remarks>
    public static void DropSpareBuffers() => buffers = NewPool();

    static ArrayPool<byte> NewPool() => ArrayPool<byte>.Create(4 << 20, maxArraysPerBucket: 1);

    public static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, MaxSide);

    /// <summary>The part that is not blank, with a pixel to spare for smooth sampling, in shares of the content.</summary>
    public Rect FindInk()
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(Pixels);
        var (min, max) = (new Vector2(Width, Height), Vector2.Zero);
        for (var y = 0; y < Height; y++)
        {
            var row = pixels.Slice(y * Width, Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            min = Vector2.Min(min, new(first - 1, y - 1));
            max = Vector2.Max(max, new(row.LastIndexOfAnyExcept(0u) + 2, y + 2));
        }
        (min, max) = (Share(Vector2.Min(min, max)), Share(max));
        return new(min, max - min);

        Vector2 Share(Vector2 pixel) =>
            Vector2.Clamp((pixel - new Vector2(Gutter)) / ContentSize, Vector2.Zero, Vector2.One);
    }

    /// <summary>
    /// How far in from each corner of <paramref name="ink"/> a straight cut across the corner may reach, in pixels
    /// along either edge, with only blank pixels in what it cuts off or within reach of smooth sampling from it: top
    /// left, top right, bottom right, bottom left.
    /// </summary>
    public Vector4 FindBlankCorners(Rect ink)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(Pixels);
        Vector2 min = ink.Min * ContentSize + new Vector2(Gutter),
            max = ink.Max * ContentSize + new Vector2(Gutter);
        var (left, right) = (new Vector2(float.MaxValue), new Vector2(float.MaxValue));
        for (var y = 0; y < Height; y++)
        {
            var row = pixels.Slice(y * Width, Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            var last = row.LastIndexOfAnyExcept(0u);
            // Distances from the corners' edges to the pixel's near side: a sample reaches a pixel's neighbours.
            float up = y - min.Y,
                down = max.Y - 1 - y;
            (float fromLeft, float fromRight) = (first - min.X, max.X - 1 - last);
            left = Vector2.Min(left, new(fromLeft + up, fromLeft + down));
            right = Vector2.Min(right, new(fromRight + up, fromRight + down));
        }
        // A sample touches pixels less than one away on either axis, and a pixel more keeps clear of rounding.
        var cuts = Vector4.Max(new Vector4(left.X, right.X, right.Y, left.Y) - new Vector4(2), Vector4.Zero);
        return Vector4.Min(cuts, new Vector4(MathF.Min(max.X - min.X, max.Y - min.Y) / 2));
    }

    void FillGutter()
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(Pixels);
        for (var row = 0; row < pixels.Length; row += Width)
            (pixels[row], pixels[row + Width - 1]) = (pixels[row + 1], pixels[row + Width - 2]);
        pixels.Slice(Width, Width).CopyTo(pixels);
        pixels[^(2 * Width)..^Width].CopyTo(pixels[^Width..]);
    }
}
