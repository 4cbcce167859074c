/*
 * Keeps the game's requests in memory: opened addresses are listed in call order, Quit only sets a
 * flag and returns to its caller, and garbage collection does nothing. Platform names this class
 * in the factory it hands to World.Shared.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Hexfable.Engine.Hosting;

/// <summary>A host without a window. It only notes what the game asks of it.</summary>
public sealed class HeadlessHost : IHost
{
    public DeviceInfo Device { get; set; } =
        new()
        {
            OperatingSystem = "Headless",
            Model = "Headless",
            Name = "Headless",
            Culture = CultureInfo.GetCultureInfo("en-US"),
        };

    public int TargetFrameRate { get; set; } = 60;
    public string Clipboard { get; set; } = "";
    public List<Uri> Opened { get; } = [];
    public bool HasQuit { get; private set; }

    public void Open(Uri address) => Opened.Add(address);

    public void CollectGarbage() { }

    public void Quit() => HasQuit = true;
}
