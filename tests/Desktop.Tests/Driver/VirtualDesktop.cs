using System;
using System.Buffers.Binary;
using System.IO;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hexfable.Desktop.Tests.Driver;

/// <summary>An X server without a monitor, and a scratch folder, for one test.</summary>
public sealed class VirtualDesktop : IDisposable
{
    public const int Width = 1280,
        Height = 2000;

    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("hexfable-desktop-");
    readonly ChildProcess server;

    public VirtualDesktop(bool openGl = true)
    {
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-noreset",
            "-screen",
            "0",
            $"{Width}x{Height}x24",
            "-fbdir",
            scratch.FullName,
        ];
        server = new ChildProcess("Xvfb", [.. arguments, openGl ? "+extension" : "-extension", "GLX"]);
        Display = ":" + server.WaitForLine("");
    }

    public string Display { get; }
    public string DataFolder => PathOf("data");

    public string PathOf(string name) => Path.Combine(scratch.FullName, name);

    /// <summary>Starts the shipped executable.</summary>
    public RunningGame StartGame(params string[] arguments) => new(this, typeof(Launcher), arguments);

    /// <summary>Starts the shipped executable with more environment variables.</summary>
    public RunningGame StartGame(string[] arguments, params (string, string?)[] environment) =>
        new(this, typeof(Launcher), arguments, environment);

    /// <summary>Starts one of the test scenes in the real window.</summary>
    public RunningGame StartScene(string scene, params (string, string?)[] environment) =>
        new(this, typeof(VirtualDesktop), [scene], environment);

    /// <summary>Starts one of the test scenes in the real window, with the game's own arguments.</summary>
    public RunningGame StartScene(string scene, string[] arguments) =>
        new(this, typeof(VirtualDesktop), [scene, .. arguments]);

    /// <summary>Runs xdotool and gives what it printed.</summary>
    public string[] Xdotool(string commands)
    {
        using var tool = new ChildProcess("xdotool", commands.Split(' '), ("DISPLAY", Display));
        tool.WaitForExit();
        return tool.Output;
    }

    /// <summary>The pixels at the upper left of the screen, from the dump file that the server draws in.</summary>
    public SKBitmap Grab(int width, int height)
    {
        const int HeaderSize = 0,
            BytesPerLine = 12,
            ColorCount = 19,
            BytesPerColor = 12;
        var dump = File.ReadAllBytes(PathOf("Xvfb_screen0"));
        var first = Field(HeaderSize) + Field(ColorCount) * BytesPerColor;

        var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
            dump.AsSpan(first + y * Field(BytesPerLine), bitmap.RowBytes).CopyTo(pixels[(y * bitmap.RowBytes)..]);
        foreach (ref var pixel in MemoryMarshal.Cast<byte, uint>(pixels))
            pixel |= 0xff000000;
        return bitmap;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * sizeof(int)));
    }

    public void Dispose()
    {
        server.Terminate();
        server.Dispose();
        scratch.Delete(recursive: true);
    }
}
