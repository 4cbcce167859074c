using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading.Tasks;

namespace Hexfable.Playtest;

/// <summary>One data folder whose game is killed again and again. Every start must find all that the last one showed.</summary>
sealed class KillSeries(int kills, TextWriter output)
{
    const int LongestLifeMilliseconds = 4000;

    /// <summary>A kill aimed at a bonus falls this long after it has begun, at most.</summary>
    const int LongestIntoBonusMilliseconds = 300;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    Ledger? confirmed;

    /// <summary>The kills that the next start came through.</summary>
    public int Survived { get; private set; }

    /// <summary>The kills that fell in a stage's bonus phase.</summary>
    public int InBonus { get; private set; }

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
        // The last life only has to start. Every other play waits for a stage's bonus, and is killed in it.
        var aimsAtBonus = life < kills && errand is Errand.Play && life / Enum.GetValues<Errand>().Length % 2 == 0;
        string[] arguments =
        [
            typeof(Victim).Assembly.Location,
            Victim.CommandName,
            folder.FullName,
            $"{life}",
            $"{errand}",
            .. aimsAtBonus ? [Victim.LingersOption] : Array.Empty<string>(),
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
        var lines = new Lines(victim.StandardOutput);
        var hasStarted = lines.First.Wait(Patience);

        var reachedBonus = hasStarted && aimsAtBonus && lines.BonusBegins.Wait(Patience);
        var wait =
            life == kills ? 0
            : aimsAtBonus ? Random.Shared.Next(LongestIntoBonusMilliseconds)
            : Random.Shared.Next(LongestLifeMilliseconds);
        var hasEnded = hasStarted && (!aimsAtBonus || reachedBonus) && victim.WaitForExit(wait);
        victim.Kill();
        victim.WaitForExit();
        var said = lines.All.Result;
        if (!hasStarted || hasEnded || complaints.Result != "")
            return $"The game {(hasStarted ? "met trouble" : "did not start")}. {complaints.Result}";
        if (aimsAtBonus && !said.Contains(Victim.BonusBegins))
            return $"The game reached no bonus in {Patience}.";

        var ledgers = said.Where(line => line.StartsWith('{')).ToArray();
        var (before, found) = (confirmed, Parse(ledgers[0]));
        confirmed = Parse(ledgers[^1]);
        if (life < kills)
        {
            var inBonus = said.LastOrDefault(line => !line.StartsWith('{')) == Victim.BonusBegins;
            InBonus += inBonus ? 1 : 0;
            output.WriteLine($"killed in {errand}{(inBonus ? " (bonus)" : "")} at {confirmed}");
        }
        return before is null || found.Covers(before) ? null : $"It showed {before}, and came back with {found}.";
    }

    /// <summary>What the game writes, line by line, as it comes.</summary>
    sealed class Lines
    {
        readonly TaskCompletionSource first = new(TaskCreationOptions.RunContinuationsAsynchronously);
        readonly TaskCompletionSource bonus = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Lines(StreamReader reader) => All = Read(reader);

        /// <summary>Done when the first line has come, or when the game has said all it will.</summary>
        public Task First => first.Task;

        /// <summary>Done when a bonus has begun, or when the game has said all it will.</summary>
        public Task BonusBegins => bonus.Task;

        public Task<List<string>> All { get; }

        async Task<List<string>> Read(StreamReader reader)
        {
            List<string> lines = [];
            while (await reader.ReadLineAsync() is { } line)
            {
                lines.Add(line);
                first.TrySetResult();
                if (line == Victim.BonusBegins)
                    bonus.TrySetResult();
            }
            first.TrySetResult();
            bonus.TrySetResult();
            return lines;
        }
    }

    static Ledger Parse(string line) => JsonSerializer.Deserialize<Ledger>(line)!;
}
