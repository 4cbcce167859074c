/*
 * Gathers the subcommands under one root and returns the chosen one's exit code; the null timeout
 * turns off the library's own handling of termination signals.
 */
using System.CommandLine;
using Hexfable.Playtest;

return new RootCommand("Plays Hexfable without a window.")
{
    LevelsCommand.Create(),
    JourneyCommand.Create(),
    ScreensCommand.Create(),
    MonkeyCommand.Create(),
    KillsCommand.Create(),
    OnlineCommand.Create(),
    Victim.CreateCommand(),
    BenchCommand.Create(),
    Probes.CreateCommand(),
    WorkerPool.CreateCommand(),
}
    .Parse(args)
    .Invoke(new() { ProcessTerminationTimeout = null });
