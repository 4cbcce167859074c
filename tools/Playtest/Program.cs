using System.CommandLine;
using Hexfable.Playtest;

return new RootCommand("Plays Hexfable without a window.")
{
    LevelsCommand.Create(),
    JourneyCommand.Create(),
    BenchCommand.Create(),
    Probes.CreateCommand(),
    WorkerPool.CreateCommand(),
}
    .Parse(args)
    .Invoke(new() { ProcessTerminationTimeout = null });
