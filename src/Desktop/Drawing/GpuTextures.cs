using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Desktop.Rasters;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Hexfable.Desktop.Drawing;

/// <summary>
/// Makes the atlas's textures. Its shared pages go into the free parts of one sheet, a texture that holds several, so
/// that pictures from any of them draw in one batch: changing the texture costs the driver far more than a quad. A page
/// that finds the sheet full waits in a texture of its own, and moves into the first part that comes free; one of
/// another size always has its own.
/// </summary>
sealed class GpuTextures(GraphicsDevice device) : IDisposable
{
    /// <summary>Six pages hold what a window of the usual size keeps on its shared pages.</summary>
    const int Columns = 3,
        Rows = 2;

    readonly Part?[] parts = new Part?[Columns * Rows];
    readonly List<Part> waiting = [];
    Texture2D? sheet;
    bool closed;

    public ITexture Create(int width, int height)
    {
        var isPage = (width, height) == (Atlas.PageSide, Atlas.PageSide);
        if (!isPage || Array.IndexOf(parts, null) is not (>= 0 and var slot))
        {
            var own = new Part(this, new Texture2D(device, width, height), new(0, 0, width, height));
            if (isPage)
                waiting.Add(own);
            return own;
        }
        sheet ??= new Texture2D(device, Columns * Atlas.PageSide, Rows * Atlas.PageSide);
        return parts[slot] = new Part(this, sheet, AreaOf(slot), slot);
    }

    static Xna.Rectangle AreaOf(int slot) =>
        new(slot % Columns * Atlas.PageSide, slot / Columns * Atlas.PageSide, Atlas.PageSide, Atlas.PageSide);

    /// <summary>Gives a part of the sheet to the page that has waited longest, or lets the sheet go once all are free.</summary>
    void Free(int slot)
    {
        parts[slot] = null;
        if (closed)
            return;
        if (waiting is [var next, ..])
        {
            waiting.RemoveAt(0);
            var pixels = Raster.RentBuffer(Atlas.PageSide * Atlas.PageSide * sizeof(uint));
            next.Download(pixels);
            sheet!.SetData(0, AreaOf(slot), pixels, 0, Atlas.PageSide * Atlas.PageSide * sizeof(uint));
            Raster.ReturnBuffer(pixels);
            next.Texture.Dispose();
            next.MoveTo(sheet!, AreaOf(slot), slot);
            parts[slot] = next;
        }
        else if (Array.TrueForAll(parts, part => part is null))
        {
            sheet?.Dispose();
            sheet = null;
        }
    }

    /// <summary>
    /// Copies a part of the sheet into the start of the buffer, by drawing it into a texture of its size: reading the
    /// sheet itself would read all of it. Pages go seldom, so the copy is not kept.
    /// </summary>
    void Download(Xna.Rectangle area, byte[] pixels)
    {
        using var copy = new RenderTarget2D(device, area.Width, area.Height);
        using var copier = new SpriteBatch(device);
        device.SetRenderTarget(copy);
        copier.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
        copier.Draw(sheet, new Xna.Rectangle(0, 0, area.Width, area.Height), area, Xna.Color.White);
        copier.End();
        device.SetRenderTarget(null);
        copy.GetData(pixels, 0, area.Width * area.Height * sizeof(uint));
    }

    /// <summary>Lets all textures go; the pages that are dropped after this move nowhere.</summary>
    public void Dispose()
    {
        closed = true;
        sheet?.Dispose();
        foreach (var part in waiting)
            part.Texture.Dispose();
    }

    /// <summary>A page: a whole texture, or a part of the sheet.</summary>
    public sealed class Part(GpuTextures owner, Texture2D texture, Xna.Rectangle area, int slot = -1) : ITexture
    {
        public Texture2D Texture { get; private set; } = texture;

        /// <summary>Where the page lies in its texture, in pixels.</summary>
        public Vector2 Corner => new(area.X, area.Y);

        public Vector2 TextureSize => new(Texture.Width, Texture.Height);

        public void MoveTo(Texture2D sheet, Xna.Rectangle part, int index) =>
            (Texture, area, slot) = (sheet, part, index);

        public void Upload(Raster raster, int x, int y) =>
            Texture.SetData(
                0,
                new Xna.Rectangle(area.X + x, area.Y + y, raster.Width, raster.Height),
                raster.Buffer,
                0,
                raster.Pixels.Length
            );

        public void Download(byte[] pixels)
        {
            if (slot < 0)
                Texture.GetData(pixels, 0, area.Width * area.Height * sizeof(uint));
            else
                owner.Download(area, pixels);
        }

        public void Dispose()
        {
            if (slot >= 0)
                owner.Free(slot);
            else
            {
                owner.waiting.Remove(this);
                Texture.Dispose();
            }
        }
    }
}
