using System;
using System.Collections.Generic;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.IO;

namespace Hexfable.Playtest;

enum Probe
{
    Bare,
    Start,
    Content,
    Play,
    Growth,
    Headless,
    Taps,
}

/// <summary>What a probe can tell.</summary>
enum Reading
{
    bare_start_ms,
    bare_resident_mb,
    bare_frame_ms,
    start_ms,
    content_ms,
    content_again_ms,
    logic_p99_ms,
    frame_p99_ms,
    batches_p99,
    rasters_in_chain,
    worst_hitch_ms,
    idle_bytes,
    resident_mb,
    early_mb,
    late_mb,
    speed,
}

/// <summary>
/// Each measurement runs in a fresh process, which is this program again, so that it pays for every first use as a
/// player does. It answers with lines of <c>reading=value</c>; remarks are marked, and the rest is the game's log.
/// </summary>
static class Probes
{
    public const double Megabyte = 1 << 20;

    const char RemarkSign = '#';
    const string ProbeCommand = "probe";
    const string LaunchVariable = "HEXFABLE_LAUNCHED_AT";

    /// <summary>Counted from before the process existed, on the machine's own clock.</summary>
    public static double MillisecondsSinceLaunch =>
        long.TryParse(Environment.GetEnvironmentVariable(LaunchVariable), out var launch)
            ? Stopwatch.GetElapsedTime(launch).TotalMilliseconds
            : double.NaN;

    public static Command CreateCommand()
    {
        Argument<Probe> probe = new("probe");
        var command = new Command(ProbeCommand) { probe };
        command.Hidden = true;
        command.SetAction(line => Find(line.GetValue(probe))());
        return command;
    }

    public static void Tell(Reading reading, double value) =>
        Console.WriteLine($"{reading}={value.ToString(CultureInfo.InvariantCulture)}");

    public static void Remark(string text) => Console.WriteLine(RemarkSign + text);

    /// <param name="cores">Keeps the probe to this many of the machine's cores, when it has more; all of them if none.</param>
    public static Dictionary<Reading, double> Run(Probe probe, Action<string> remark, int? cores = null)
    {
        using var process = Process.Start(KeptTo(cores, Describe(probe)))!;
        Dictionary<Reading, double> readings = [];
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split('=') is [var name, var value] && Enum.TryParse(name, out Reading reading))
                readings[reading] = double.Parse(value, CultureInfo.InvariantCulture);
            else if (line.StartsWith(RemarkSign))
                remark(line[1..]);
        }
        process.WaitForExit();
        return process.ExitCode == 0 ? readings : throw new PlaytestFailure($"The probe {probe} has failed.");
    }

    static Action Find(Probe probe) =>
        probe switch
        {
            Probe.Bare => BareWindow.Measure,
            Probe.Start => WindowProbes.Start,
            Probe.Play => WindowProbes.Play,
            Probe.Content => HeadlessProbes.Content,
            Probe.Growth => HeadlessProbes.Growth,
            Probe.Taps => SoundProbes.Taps,
            _ => HeadlessProbes.Speed,
        };

    /// <summary>The same start under <c>taskset</c>, which the runtime heeds when it sizes its collector and threads.</summary>
    static ProcessStartInfo KeptTo(int? cores, ProcessStartInfo start)
    {
        if (cores is not { } count || count >= Environment.ProcessorCount || !OperatingSystem.IsLinux())
            return start;
        var kept = new ProcessStartInfo(
            "taskset",
            ["--cpu-list", $"0-{count - 1}", start.FileName, .. start.ArgumentList]
        )
        {
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in start.Environment)
            kept.Environment[name] = value;
        return kept;
    }

    static ProcessStartInfo Describe(Probe probe)
    {
        // What a player would meet is measured with the runtime settings of the game's own executable.
        var settings = probe is Probe.Growth or Probe.Headless ? "Playtest" : "Desktop";
        string[] arguments =
        [
            "exec",
            "--runtimeconfig",
            Path.Combine(AppContext.BaseDirectory, $"Hexfable.{settings}.runtimeconfig.json"),
            typeof(Probes).Assembly.Location,
            ProbeCommand,
            probe.ToString(),
        ];
        return new(WorkerPool.Host, arguments)
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["SDL_AUDIODRIVER"] = "dummy", // Sounds are voiced and mixed, though nobody hears them.
                [LaunchVariable] = $"{Stopwatch.GetTimestamp()}",
            },
        };
    }
}
