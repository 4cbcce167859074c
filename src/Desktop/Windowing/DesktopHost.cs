using System;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Windowing;

/// <summary>The desktop's services.</summary>
sealed class DesktopHost(string graphicsDevice, Action quit) : IHost
{
    public DeviceInfo Device { get; } =
        new()
        {
            OperatingSystem = RuntimeInformation.OSDescription,
            Model = $"Desktop ({RuntimeInformation.RuntimeIdentifier})",
            Name = Environment.MachineName,
            GraphicsDevice = graphicsDevice,
            Processor = $"{RuntimeInformation.ProcessArchitecture}, {Environment.ProcessorCount} cores",
            MemoryMegabytes = Sdl.GetSystemRAM(),
            Culture = CultureInfo.CurrentUICulture,
        };

    public int TargetFrameRate { get; set; } = 60;

    public string Clipboard
    {
        get => Sdl.Clipboard;
        set => Sdl.Clipboard = value;
    }

    public void Open(Uri address)
    {
        try
        {
            // This asks the system for the address's handler; no shell reads the address.
            using var handler = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Win32Exception error)
        {
            Log.Warn($"No program opens {address.Scheme} addresses: {error.Message}");
        }
    }

    /// <summary>A collection has been asked for and waits for the end of the frame.</summary>
    public bool IsCollectionDue { get; private set; }

    /// <summary>Waits for the frame to be shown, so that the collector's pause falls where the window would sleep.</summary>
    public void CollectGarbage() => IsCollectionDue = true;

    /// <summary>Below this rate the game is at rest, waiting for the player.</summary>
    const int RestingRate = 30;

    /// <summary>
    /// How long the game rests before it gives back the allocator's free pages. The trim runs on another thread, and
    /// frames drawn meanwhile may wait on the allocator; a player who has not moved for this long is unlikely to move
    /// during it.
    /// </summary>
    static readonly TimeSpan RestBeforeTrim = TimeSpan.FromSeconds(3);

    long restingSince;
    bool isTrimmed;

    /// <summary>
    /// Called once a frame is shown. Starts the collection that was asked for, if any; the collector does most of it
    /// beside the game. At rest the collection takes the rasters' spare buffers along, which play soon makes again, and
    /// the rasters made ahead for a screen that has long shown without them. Once the game has rested for a while, the
    /// allocator's free pages go back to the system.
    /// </summary>
    public void CollectDueGarbage()
    {
        TrimAtRest();
        if (!IsCollectionDue)
            return;
        IsCollectionDue = false;
        if (TargetFrameRate < RestingRate)
        {
            RastersAhead.Forget(Stopwatch.GetTimestamp());
            Raster.DropSpareBuffers();
        }
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    void TrimAtRest()
    {
        if (TargetFrameRate >= RestingRate)
            restingSince = 0;
        else if (restingSince == 0)
            (restingSince, isTrimmed) = (Stopwatch.GetTimestamp(), false);
        else if (!isTrimmed && Stopwatch.GetElapsedTime(restingSince) >= RestBeforeTrim)
        {
            isTrimmed = true;
            _ = NativeHeap.TrimSoon();
        }
    }

    public void Quit() => quit();
}
