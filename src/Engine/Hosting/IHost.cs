using System;
using System.Globalization;

namespace Hexfable.Engine.Hosting;

/// <summary>What the machine says of itself.</summary>
public sealed record DeviceInfo
{
    public string OperatingSystem { get; init; } = "";
    public string Model { get; init; } = "";
    public string Name { get; init; } = "";
    public string GraphicsDevice { get; init; } = "";
    public string GraphicsVendor { get; init; } = "";
    public string Processor { get; init; } = "";
    public int MemoryMegabytes { get; init; }
    public int GraphicsMemoryMegabytes { get; init; }

    /// <summary>The user's language.</summary>
    public CultureInfo Culture { get; init; } = CultureInfo.InvariantCulture;
}

/// <summary>The program that runs a world: a window, or a test. The game reaches it through <see cref="Platform"/>.</summary>
public interface IHost
{
    DeviceInfo Device { get; }

    /// <summary>Frames a second that the game asks for.</summary>
    int TargetFrameRate { get; set; }

    string Clipboard { get; set; }

    /// <summary>Hands an address that has already been checked to the user's browser or mail program.</summary>
    void Open(Uri address);

    void CollectGarbage();

    void Quit();
}
