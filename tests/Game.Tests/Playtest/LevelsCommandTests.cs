/*
 * Checks the levels command and its report by their printed text. The first test runs the command
 * with two workers and repeats the same trials in this process, so the scores must agree; the
 * second feeds the report a trial that cannot load its level.
 */
using System.IO;
using System.Linq;
using Hexfable.Data;
using Hexfable.Playtest;
using Xunit;

namespace Hexfable.Tests.Playtest;

public class LevelsCommandTests
{
    [Fact]
    public void Workers_play_what_was_asked_for_as_this_process_would()
    {
        var output = new StringWriter();

        var exitCode = LevelsCommand
            .Create()
            .Parse("--only main001 --seeds 2 --workers 2")
            .Invoke(new() { Output = output, Error = TextWriter.Null });

        // Trials are repeatable by seed. With two sorted scores, say 10 and 20, the line reads 10
        // / 20 / 20.
        var scores = new[] { 1, 2 }.Select(seed => new Trial("main001", seed).Run().Score).Order().ToArray();
        Assert.Contains($"{scores[0]} / {scores[1]} / {scores[1]}", output.ToString());
        Assert.EndsWith("levels: 1 played, 1 winnable, 0 faults", output.ToString().TrimEnd());
        Assert.Equal(0, exitCode);
    }

    [Fact]
    public void A_fault_is_told_and_is_no_win()
    {
        var output = new StringWriter();

        // Run returns the fault as a result instead of throwing, so the level counts as played but
        // not winnable.
        new LevelsReport([new LevelMaster { levelName = "missing" }], [new Trial("missing", Seed: 7).Run()]).Print(
            output
        );

        Assert.Contains("Fault in missing, seed 7", output.ToString());
        Assert.EndsWith("levels: 1 played, 0 winnable, 1 faults", output.ToString().TrimEnd());
    }
}
