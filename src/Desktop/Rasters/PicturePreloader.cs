using System;
using System.IO;
using System.Linq;
using System.Threading;
using Hexfable.Engine.Graphics;

namespace Hexfable.Desktop.Rasters;

/// <summary>Parses the catalogue beside the frame loop, since parsing is most of what a picture's first showing costs.</summary>
sealed class PicturePreloader : IDisposable
{
    readonly Thread thread;
    volatile bool stopping;

    public PicturePreloader()
    {
        thread = new Thread(ParseAll) { Name = "Pictures", IsBackground = true };
        thread.Start();
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    void ParseAll()
    {
        foreach (var name in Pictures.Names.TakeWhile(_ => !stopping))
            ParseInTurn(Pictures.Get(name));
    }

    /// <summary>Parses a picture beside the frame loop, unless it is parsed already.</summary>
    public static void ParseInTurn(Picture picture)
    {
        // The pause lets a frame that needs a picture now take the parser first.
        Thread.Sleep(1);
        try
        {
            SvgRasteriser.RecordingOf(picture);
        }
        catch (InvalidDataException)
        {
            // It is reported when it is first drawn.
        }
    }
}
