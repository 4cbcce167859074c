using System;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;

namespace Hexfable.Online;

public sealed partial class VersionChecker
{
    /// <summary>Whether the text is two to four numbers joined by full stops.</summary>
    public static bool isValidVersionStr(string? text)
    {
        if (Version.TryParse(text, out _))
            return true;
        Log.Info($"isValidVersionStr:error:{text}");
        return false;
    }

    /// <summary>Whether the text names a version higher than the running one.</summary>
    public static bool VersionComparative(string? storeVersionText)
    {
        try
        {
            return !string.IsNullOrEmpty(storeVersionText)
                && new Version(storeVersionText) > new Version(Platform.Version);
        }
        catch (Exception error) when (error is ArgumentException or FormatException or OverflowException)
        {
            Log.Error($"{error} VersionComparative Exception caught.");
            return false;
        }
    }
}
