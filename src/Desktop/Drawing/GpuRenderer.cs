using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Runtime.InteropServices;
using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Hexfable.Desktop.Drawing;

/// <summary>
/// Draws a draw list in batches: a batch ends only where the atlas page or the clip changes, and commands that do not
/// overlap are drawn by page to make that rarer.
/// </summary>
sealed class GpuRenderer : IDisposable
{
    const int MaxQuads = 4096;

    static readonly short[] Indices =
    [
        .. Enumerable
            .Range(0, MaxQuads)
            .SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => (short)(quad * 4 + corner))),
    ];

    readonly GraphicsDevice device;
    readonly SpriteEffect effect;
    readonly Atlas atlas;
    readonly RasterCache cache;
    readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly VertexPositionColorTexture[] batch = new VertexPositionColorTexture[MaxQuads * 4];
    readonly PageOrder order = new();
    readonly List<Vertex> placed = [];
    readonly List<(Tile Tile, int FirstVertex, int VertexCount)> pieces = [];
    readonly List<Placement> placements = [];
    readonly List<int> drawingOrder = [];
    int count;
    int batches;
    Page? page;
    Rect clip;

    public GpuRenderer(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        atlas = new Atlas((width, height) => new GpuTexture(device, width, height));
        cache = new RasterCache(atlas);
    }

    public DrawCounts Counts => new(batches, cache.Made, cache.Remade, atlas.PagesMade, atlas.PagesDropped, atlas.Area);

    public void Draw(DrawList list)
    {
        batches = 0;
        cache.BeginFrame(list.Size);
        Begin(list.ClearColor);
        Place(list);
        order.Sort(CollectionsMarshal.AsSpan(placements), drawingOrder);

        var commands = list.Commands;
        var vertices = CollectionsMarshal.AsSpan(placed);
        foreach (var index in drawingOrder)
        {
            var (tile, first, count) = pieces[index];
            Add(commands[index], tile, vertices.Slice(first, count));
        }
        Flush();
    }

    /// <summary>Finds each command's tile and the vertices to draw it with, and where it can draw.</summary>
    void Place(DrawList list)
    {
        placed.Clear();
        pieces.Clear();
        placements.Clear();
        Span<Vertex> quad = stackalloc Vertex[4];
        foreach (ref readonly var command in list.Commands)
        {
            var tile = cache.TileFor(command);
            var vertices = list.VerticesOf(command);
            if (command.Picture is not null && vertices.Length != quad.Length)
            {
                Keep(command, tile, vertices);
                continue;
            }
            if (command.Picture is null)
                TextRasteriser.Place(
                    command,
                    vertices[0].Color,
                    tile.Origin,
                    tile.Size,
                    RasterCache.ScaleOf(tile.Level).X,
                    quad
                );
            else
                vertices.CopyTo(quad);
            tile.Crop(quad);
            Keep(command, tile, quad);
        }
    }

    void Keep(in DrawCommand command, Tile tile, ReadOnlySpan<Vertex> vertices)
    {
        pieces.Add((tile, placed.Count, vertices.Length));
        placed.AddRange(vertices);
        placements.Add(new(tile.Page, command.Clip, BoundsOf(vertices).Intersect(command.Clip)));
    }

    /// <summary>Rounded out to whole pixels, since a pixel is drawn when its centre is covered.</summary>
    static Rect BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        (min, max) = (
            Vector2.Round(min, MidpointRounding.ToNegativeInfinity),
            Vector2.Round(max, MidpointRounding.ToPositiveInfinity)
        );
        return new(min, max - min);
    }

    public void Dispose()
    {
        atlas.Dispose();
        effect.Dispose();
        clipping.Dispose();
    }

    void Begin(Color background)
    {
        device.Clear(new Xna.Color(background.R, background.G, background.B));
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipping;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
    }

    void Add(in DrawCommand command, Tile tile, ReadOnlySpan<Vertex> vertices)
    {
        if (tile.Page != page || command.Clip != clip)
            Flush();
        (page, clip) = (tile.Page, command.Clip);

        foreach (var (position, source, color) in vertices)
        {
            if (count == batch.Length)
                Flush();

            // With premultiplied colours, light that covers nothing is additive: no change of state is needed.
            var alpha = MathF.Min(color.A, 1);
            var shade = new Xna.Color(
                color.R * alpha,
                color.G * alpha,
                color.B * alpha,
                command.IsAdditive ? 0 : alpha
            );
            var texel = (tile.Corner + source * tile.Size) / page.Size;
            batch[count++] = new(new(position.X, position.Y, 0), shade, texel);
        }
    }

    void Flush()
    {
        if (count == 0)
            return;
        Vector2 min = Vector2.Round(clip.Min),
            size = Vector2.Round(clip.Max) - min;
        device.ScissorRectangle = new((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
        device.Textures[0] = (GpuTexture)page!.Texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, batch, 0, count, Indices, 0, count / 2);
        count = 0;
        batches++;
    }

    sealed class GpuTexture(GraphicsDevice device, int width, int height) : Texture2D(device, width, height), ITexture
    {
        public void Upload(Raster raster, int x, int y) =>
            SetData(0, new Xna.Rectangle(x, y, raster.Width, raster.Height), raster.Buffer, 0, raster.Pixels.Length);

        public void Download(byte[] pixels) => GetData(pixels, 0, Width * Height * sizeof(uint));
    }
}
