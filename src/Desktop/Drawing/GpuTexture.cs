using Hexfable.Desktop.Rasters;
using Hexfable.Desktop.Windowing;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Hexfable.Desktop.Drawing;

/// <summary>An atlas page in the graphics card.</summary>
sealed unsafe class GpuTexture : Texture2D, ITexture
{
    const uint Texture2DTarget = 0x0de1,
        Rgba = 0x1908,
        Bgra = 0x80e1,
        UnsignedByte = 0x1401;

    public GpuTexture(GraphicsDevice device, int width, int height)
        : base(device, width, height)
    {
        // The software renderer has a far quicker path for textures in the window's own byte order, which the library
        // has no format for. So the texture, still bound, is defined once more; uploads are converted by the driver.
        if (Environment.GetEnvironmentVariable("NOBGRA") is not null) return;
        var define = (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)
            Sdl.GetGlFunction("glTexImage2D");
        define(Texture2DTarget, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
    }

    public void Upload(Raster raster, int x, int y) =>
        SetData(0, new Xna.Rectangle(x, y, raster.Width, raster.Height), raster.Pixels, 0, raster.Pixels.Length);
}
