using System;
using System.IO;

namespace Hexfable.Engine.Hosting;

/// <summary>The folder "content" of the game's shipped files: beside the program, or in a folder above it.</summary>
public static class ContentFolder
{
    const string Name = "content";

    public static string Root => field ??= Locate();

    public static string PathOf(params ReadOnlySpan<string> parts) => Path.Combine([Root, .. parts]);

    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, Name);
            if (Directory.Exists(Path.Combine(candidate, "art")))
                return candidate;
        }
        throw new DirectoryNotFoundException($"There is no '{Name}' folder in or above {AppContext.BaseDirectory}.");
    }
}
