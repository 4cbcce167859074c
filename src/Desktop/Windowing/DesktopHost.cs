using System;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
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

    public void CollectGarbage() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    public void Quit() => quit();
}
