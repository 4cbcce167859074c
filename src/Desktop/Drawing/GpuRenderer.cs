using System;
using System.Linq;
using System.Numerics;
using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Hexfable.Desktop.Drawing;

/// <summary>Draws a draw list in batches: a batch ends only where the atlas page or the clip changes.</summary>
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

    public DrawCounts Counts => new(batches, cache.Made, atlas.PagesMade, atlas.PagesDropped, atlas.Area);

    public void Draw(DrawList list)
    {
        batches = 0;
        cache.BeginFrame(list.Size);
        Begin(list.ClearColor);
        Span<Vertex> quad = stackalloc Vertex[4];
        foreach (ref readonly var command in list.Commands)
        {
            var tile = cache.TileFor(command);
            var vertices = list.VerticesOf(command);
            if (command.Picture is null)
                TextRasteriser.Place(
                    command,
                    vertices[0].Color,
                    tile.Origin,
                    tile.Size,
                    RasterCache.ScaleOf(tile.Level).X,
                    quad
                );
            else if (vertices.Length == quad.Length)
                vertices.CopyTo(quad);
            else
            {
                Add(command, tile, vertices);
                continue;
            }
            tile.Crop(quad);
            Add(command, tile, quad);
        }
        Flush();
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
            SetData(0, new Xna.Rectangle(x, y, raster.Width, raster.Height), raster.Pixels, 0, raster.Pixels.Length);
    }
}
