using System;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Hexfable.ServerLoad;

/// <summary>The real game, headless, in a process of its own, which signs in at a server and reaches the map.</summary>
sealed partial class GamePlayer(string program, string dataFolder)
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <exception cref="InvalidOperationException">The game did not get to the map.</exception>
    public (Flood.Account Account, int Friends, string Line) SignIn(Uri server)
    {
        var start = new ProcessStartInfo("dotnet", [program, "online", server.AbsoluteUri, "--data-dir", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        if (process.ExitCode != 0 || Told().Match(output.Result) is not { Success: true } told)
            throw new InvalidOperationException($"The game did not sign in:\n{output.Result}\n{errors.Result}");
        return (
            new Flood.Account(told.Groups["id"].Value, told.Groups["code"].Value, ""),
            int.Parse(told.Groups["friends"].Value),
            told.Value
        );
    }

    [GeneratedRegex(@"online: (?<id>\S+) (?<code>\S+) signed in, (?<friends>\d+) friends")]
    private static partial Regex Told();
}
