using System;
using System.Diagnostics;
using System.IO;
using System.Text.Json;
using System.Threading.Tasks;

namespace Hexfable.Playtest;

/// <summary>One data folder whose game is killed again and again. Every start must find all that the last one showed.</summary>
sealed class KillSeries(int kills, TextWriter output)
{
    const int LongestLifeMilliseconds = 4000;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    Ledger? confirmed;

    /// <summary>The kills that the next start came through.</summary>
    public int Survived { get; private set; }

    /// <returns>False after a failure, whose data folder is kept.</returns>
    public bool Run(int firstErrand)
    {
        var folder = Directory.CreateTempSubdirectory("hexfable-kills-");
        for (var life = 0; life <= kills; life++)
        {
            var errand = (Errand)((firstErrand + life) % Enum.GetValues<Errand>().Length);
            if (Live(folder, life, errand) is { } failure)
            {
                output.WriteLine($"Failure in life {life} ({errand}) of {folder}: {failure}");
                return false;
            }
            Survived = life;
        }
        folder.Delete(recursive: true);
        return true;
    }

    /// <returns>What went wrong; null when nothing did.</returns>
    string? Live(DirectoryInfo folder, int life, Errand errand)
    {
        string[] arguments =
        [
            typeof(Victim).Assembly.Location,
            Victim.CommandName,
            folder.FullName,
            $"{life}",
            $"{errand}",
        ];
        using var victim = Process.Start(
            new ProcessStartInfo(WorkerPool.Host, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var complaints = victim.StandardError.ReadToEndAsync();
        var firstLine = victim.StandardOutput.ReadLineAsync();
        var first = firstLine.Wait(Patience) ? firstLine.Result : null;
        var rest = first is null ? Task.FromResult("") : victim.StandardOutput.ReadToEndAsync();

        // The last life only has to start.
        var hasEnded = victim.WaitForExit(life < kills ? Random.Shared.Next(LongestLifeMilliseconds) : 0);
        victim.Kill();
        victim.WaitForExit();
        if (first is null || hasEnded || complaints.Result != "")
            return $"The game {(first is null ? "did not start" : "met trouble")}. {complaints.Result}";

        var (before, found) = (confirmed, Parse(first));
        confirmed = Parse($"{first}\n{rest.Result}".Split('\n')[^2]);
        if (life < kills)
            output.WriteLine($"killed in {errand} at {confirmed}");
        return before is null || found.Covers(before) ? null : $"It showed {before}, and came back with {found}.";
    }

    static Ledger Parse(string line) => JsonSerializer.Deserialize<Ledger>(line)!;
}
