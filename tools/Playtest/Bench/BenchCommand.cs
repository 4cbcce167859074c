using System.Collections.Generic;
using System.CommandLine;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using static System.FormattableString;

namespace Hexfable.Playtest;

/// <summary>Measures the game beside a bare window, and tells each figure with its target.</summary>
public static class BenchCommand
{
    /// <summary>A launch is short and easily disturbed, so the middle one of several counts.</summary>
    const int Launches = 3;

    const int SmallerCores = 8;

    public static Command Create()
    {
        var command = new Command("bench", "Measures speed and memory.");
        command.SetAction(line => Report(line.InvocationConfiguration.Output, line.InvocationConfiguration.Error));
        return command;
    }

    static void Report(TextWriter output, TextWriter remarks)
    {
        var launches = Enumerable
            .Repeat<Probe[]>([Probe.Bare, Probe.Start, Probe.Content], Launches)
            .SelectMany(probes => probes.SelectMany(probe => Probes.Run(probe, _ => { })))
            .ToLookup(told => told.Key, told => told.Value);
        var (bareStart, bareMemory) = (Middle(Reading.bare_start_ms), Middle(Reading.bare_resident_mb));
        var (start, content) = (Middle(Reading.start_ms), Middle(Reading.content_ms));
        remarks.WriteLine(
            $"  a bare window is up in {bareStart:F0} ms, holds {bareMemory:F0} MB and draws a frame in "
                + $"{Middle(Reading.bare_frame_ms):F2} ms; the game takes {start:F0} ms"
        );
        remarks.WriteLine(
            $"  the content loads in {content:F0} ms, and in {Middle(Reading.content_again_ms):F0} ms a second time"
        );
        Tell("start_ratio", start / bareStart, most: 2);
        Tell("content_ratio", content / bareStart, most: 1 / 3.0);

        var play = Detailed(Probe.Play);
        Tell("logic_p99_ms", play[Reading.logic_p99_ms], most: 2);
        Tell("frame_p99_ms", play[Reading.frame_p99_ms], most: 16.7);
        Tell("batches_p99", play[Reading.batches_p99]);
        Tell("rasters_in_chain", play[Reading.rasters_in_chain], most: 0);
        Tell("worst_hitch_ms", play[Reading.worst_hitch_ms], most: 33);
        Tell("idle_bytes_per_frame", play[Reading.idle_bytes], most: 2048);
        remarks.WriteLine($"  the game holds {play[Reading.resident_mb]:F0} MB");
        Tell("memory_ratio", play[Reading.resident_mb] / bareMemory, most: 2);

        // A smaller machine has fewer threads to raster, voice and collect beside the frame.
        var smaller = Probes.Run(Probe.Play, TellChains, SmallerCores);
        Tell("frame_p99_ms_8_cores", smaller[Reading.frame_p99_ms], most: 16.7);

        // One of these two counts no time and the other keeps to one core, so they can run side by side.
        var growing = Task.Run(() => Detailed(Probe.Growth));
        var headless = Detailed(Probe.Headless);
        var growth = growing.Result;
        Tell("growth_percent", 100 * (growth[Reading.late_mb] / growth[Reading.early_mb] - 1), most: 5);
        Tell("headless_speed", headless[Reading.speed], least: 150);

        void TellChains(string text)
        {
            if (text.Contains(" chain, "))
                remarks.WriteLine($"  on {SmallerCores} cores, the {text}");
        }

        double Middle(Reading reading) => launches[reading].Percentile(50);

        Dictionary<Reading, double> Detailed(Probe probe) => Probes.Run(probe, text => remarks.WriteLine($"  {text}"));

        void Tell(string name, double value, double least = double.MinValue, double most = double.MaxValue)
        {
            output.WriteLine(Invariant($"{name}: {value:0.##}"));
            if (value < least || value > most)
                remarks.WriteLine(Invariant($"  {name} misses its target of {(value < least ? least : most):0.##}"));
        }
    }

    /// <summary>The least value that this many per cent of the values do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(sorted.Length * percent + 99) / 100 - 1];
    }
}
