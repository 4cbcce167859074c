using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using System.Net;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;

namespace Hexfable.ServerLoad;

/// <summary>One player who keeps changing their picture while a script runs every other few seconds.</summary>
static class OtherWrites
{
    /// <summary>Longer than the floods' own slices, since a script may hold a write up for a second.</summary>
    static readonly TimeSpan Slice = TimeSpan.FromSeconds(5);

    static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The player's writes, from 127.N.0.6, alone and beside the script, every other five seconds of the same minute,
    /// each counted in the slice where it began; then how the script fared.
    /// </summary>
    /// <param name="script">Runs while the first says so, and sends while the second does; tells how it fared.</param>
    public static async Task Measure(
        Uri server,
        string ticket,
        TimeSpan duration,
        string beside,
        Func<Func<bool>, Func<bool>, Task<string>> script
    )
    {
        var watch = Stopwatch.StartNew();
        var running = script(() => watch.Elapsed < duration, () => (int)(watch.Elapsed / Slice) % 2 == 1);

        var writes = new List<(TimeSpan Start, TimeSpan End)>();
        using (var http = LoopbackClient.From(server, new IPAddress([127, LoopbackClient.Network, 0, 6])))
        {
            int n = 0;
            while (watch.Elapsed < duration)
            {
                var start = watch.Elapsed;
                var request = new UpdateAvatarUrlRequest($"card{n++ % 10}/base/frame");
                var (status, _) = await LoopbackClient.PostAsync(http, Letter.Of(request, ticket));
                if (status != HttpStatusCode.OK)
                    throw new InvalidOperationException($"The other player's write was answered {status}.");
                writes.Add((start, watch.Elapsed));
                await Task.Delay(10);
            }
        }
        Console.WriteLine($"the script: {await running}");

        string Of(bool on)
        {
            double[] times =
            [
                .. writes
                    .Where(w =>
                        (int)(w.Start / Slice) % 2 == (on ? 1 : 0) && w.Start.Ticks % Slice.Ticks >= Settling.Ticks
                    )
                    .Select(w => (w.End - w.Start).TotalMilliseconds)
                    .Order(),
            ];
            return $"{times.Length} writes, p50 {times[times.Length / 2]:F1} ms, p99 {times[times.Length * 99 / 100]:F1} ms";
        }
        Console.WriteLine($"another player's writes alone: {Of(on: false)}");
        Console.WriteLine($"another player's writes beside {beside}: {Of(on: true)}");
    }
}
