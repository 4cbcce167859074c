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
/// Draws a draw list in batches: a batch ends only where the texture or the clip changes, and commands that do not
/// overlap are drawn by texture to make that rarer; the atlas's shared pages lie in one texture. The commands at the
/// start that stay still are drawn once into a texture of the window's size, and that texture in their place until one
/// of them changes.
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
    readonly GpuTextures textures;
    readonly Atlas atlas;
    readonly RasterCache cache;
    readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly VertexPositionColorTexture[] batch = new VertexPositionColorTexture[MaxQuads * 4];
    readonly TextureOrder order = new();
    readonly List<Vertex> placed = [];
    readonly List<Stroke> strokes = [];
    readonly List<Placement> placements = [];
    readonly List<int> drawingOrder = [];
    readonly StillLayers still = new();
    readonly VertexPositionColorTexture[] stillQuad = new VertexPositionColorTexture[4];
    readonly EventHandler<EventArgs> forgetStillLayers;
    RenderTarget2D? stillTexture;
    int count;
    int batches;
    int textureChanges;

    /// <summary>The height of the still texture while drawing into it upside down; 0 otherwise.</summary>
    float upsideDown;
    long fill;
    int stillDrawings;
    GpuTextures.Part? page;
    Rect clip;

    public GpuRenderer(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        textures = new GpuTextures(device);
        atlas = new Atlas(textures.Create);
        cache = new RasterCache(atlas);
        // A reset may lose what a texture drawn into holds.
        forgetStillLayers = (_, _) => still.Forget();
        device.DeviceReset += forgetStillLayers;
    }

    public DrawCounts Counts =>
        new(
            batches,
            textureChanges,
            cache.Made,
            cache.Remade,
            atlas.PagesMade,
            atlas.PagesDropped,
            atlas.Area,
            fill,
            still.Kept,
            stillDrawings
        );

    public void Draw(DrawList list)
    {
        (batches, fill) = (0, 0);
        textureChanges = 0;
        cache.BeginFrame(list.Size);
        Place(list);
        var redraws = still.Plan(
            list.Size,
            list.ClearColor,
            CollectionsMarshal.AsSpan(strokes),
            CollectionsMarshal.AsSpan(placed),
            CollectionsMarshal.AsSpan(placements)
        );
        if (redraws)
            DrawStillLayers(list);

        Begin(list.ClearColor);
        if (still.Kept > 0)
            CopyStillLayers();
        DrawCommands(list, still.Kept, list.Commands.Length);
        Flush();
    }

    /// <summary>Draws the commands from <paramref name="start"/> to <paramref name="end"/> in the texture order.</summary>
    void DrawCommands(DrawList list, int start, int end)
    {
        order.Sort(CollectionsMarshal.AsSpan(placements)[start..end], drawingOrder);
        var commands = list.Commands;
        var vertices = CollectionsMarshal.AsSpan(placed);
        foreach (var index in drawingOrder)
        {
            var stroke = strokes[start + index];
            Add(commands[start + index], (Tile)stroke.Tile, vertices.Slice(stroke.FirstVertex, stroke.VertexCount));
            var placement = placements[start + index];
            fill += (long)(AreaOf(placement.Bounds) * placement.Coverage);
        }
    }

    /// <summary>Draws the still commands into their texture, which is made anew for a window of another size.</summary>
    void DrawStillLayers(DrawList list)
    {
        var (width, height) = ((int)list.Size.X, (int)list.Size.Y);
        if (stillTexture is not null && (stillTexture.Width, stillTexture.Height) != (width, height))
        {
            stillTexture.Dispose();
            stillTexture = null;
        }
        // Its pixels are kept while the window draws, and only its own draws change them.
        stillTexture ??= new RenderTarget2D(
            device,
            width,
            height,
            false,
            SurfaceFormat.Color,
            DepthFormat.None,
            0,
            RenderTargetUsage.PreserveContents
        );
        // A texture is drawn into with its rows the other way up from the window's. So that the edges of quads fall on
        // the same pixels as they would in the window, the still layers go in upside down.
        device.SetRenderTarget(stillTexture);
        stillDrawings++;
        upsideDown = height;
        Begin(list.ClearColor);
        DrawCommands(list, 0, still.Kept);
        Flush();
        upsideDown = 0;
        device.SetRenderTarget(null);
    }

    /// <summary>
    /// Draws the still texture over the whole window, one texel to a pixel and without blending, so the window gets
    /// exactly the pixels that drawing its commands would have given.
    /// </summary>
    void CopyStillLayers()
    {
        Flush();
        var texture = stillTexture!;
        var (width, height) = (texture.Width, texture.Height);
        stillQuad[0] = new(new(0, 0, 0), Xna.Color.White, new(0, 1));
        stillQuad[1] = new(new(width, 0, 0), Xna.Color.White, new(1, 1));
        stillQuad[2] = new(new(width, height, 0), Xna.Color.White, new(1, 0));
        stillQuad[3] = new(new(0, height, 0), Xna.Color.White, new(0, 0));
        device.BlendState = BlendState.Opaque;
        device.SamplerStates[0] = SamplerState.PointClamp;
        device.ScissorRectangle = new(0, 0, width, height);
        device.Textures[0] = texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, stillQuad, 0, 4, Indices, 0, 2);
        device.BlendState = BlendState.AlphaBlend;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        batches++;
        fill += (long)width * height;
    }

    static long AreaOf(Rect bounds) => (long)(bounds.Width * bounds.Height);

    /// <summary>Finds each command's tile and the vertices to draw it with, and where it can draw.</summary>
    void Place(DrawList list)
    {
        placed.Clear();
        strokes.Clear();
        placements.Clear();
        Span<Vertex> quad = stackalloc Vertex[4];
        Span<Vertex> outline = stackalloc Vertex[Tile.OutlineVertices];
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
            var cropped = outline[..tile.Crop(quad, outline)];
            Keep(command, tile, cropped, cropped.Length == quad.Length ? 1 : CoverageOf(cropped));
        }
    }

    void Keep(in DrawCommand command, Tile tile, ReadOnlySpan<Vertex> vertices, float coverage = 1)
    {
        strokes.Add(new(tile, command.Clip, command.IsAdditive, placed.Count, vertices.Length));
        placed.AddRange(vertices);
        placements.Add(new(TextureOf(tile), command.Clip, BoundsOf(vertices).Intersect(command.Clip), coverage));
    }

    /// <summary>The share of their bounds that quads which do not overlap cover.</summary>
    static float CoverageOf(ReadOnlySpan<Vertex> quads)
    {
        var area = 0f;
        for (var first = 0; first < quads.Length; first += 4)
        for (var i = 0; i < 4; i++)
        {
            Vector2 a = quads[first + i].Position,
                b = quads[first + (i + 1) % 4].Position;
            area += (a.X * b.Y - b.X * a.Y) / 2;
        }
        var bounds = BoundsOf(quads);
        return bounds.Width * bounds.Height > 0 ? Math.Min(Math.Abs(area) / (bounds.Width * bounds.Height), 1) : 1;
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
        device.DeviceReset -= forgetStillLayers;
        stillTexture?.Dispose();
        textures.Dispose();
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
        var part = (GpuTextures.Part)tile.Page.Texture;
        if (part.Texture != page?.Texture || command.Clip != clip)
        {
            if (count > 0 && part.Texture != page?.Texture)
                textureChanges++;
            Flush();
        }
        (page, clip) = (part, command.Clip);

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
            var texel = (page.Corner + tile.Corner + source * tile.Size) / page.TextureSize;
            var y = upsideDown > 0 ? upsideDown - position.Y : position.Y;
            batch[count++] = new(new(position.X, y, 0), shade, texel);
        }
    }

    void Flush()
    {
        if (count == 0)
            return;
        Vector2 min = Vector2.Round(clip.Min),
            size = Vector2.Round(clip.Max) - min;
        if (upsideDown > 0)
            min.Y = upsideDown - min.Y - size.Y;
        device.ScissorRectangle = new((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
        device.Textures[0] = page!.Texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, batch, 0, count, Indices, 0, count / 2);
        count = 0;
        batches++;
    }

    /// <summary>What a tile draws from: batches break where it changes.</summary>
    static object TextureOf(Tile tile) => ((GpuTextures.Part)tile.Page.Texture).Texture;
}
