using System;
using Hexfable.Data;
using Hexfable.Player;
using Hexfable.Shell;
using Hexfable.Tests.Data;
using Xunit;

namespace Hexfable.Tests.Player;

public sealed class AchievementTextTests
{
    [Theory]
    [InlineData("unlock_hammer", "main007", "Clear stage {0} to unlock the Magic Hammer")]
    [InlineData("unlock_fillhalf", "main052", "Clear stage {0} to unlock Star Drops")]
    [InlineData("ending", "the last", "Clear stage {0}")]
    [InlineData("perfect_10", "", "Win three stars on 10 stages")]
    public void A_text_names_the_stage_or_the_count_that_the_content_gives(
        string achievement,
        string stage,
        string shown
    )
    {
        // A stage at the end of the first chapter moves the stages after it, and the texts that name them, up by one.
        var shipped = ContentFiles.Shipped.MainStages();
        var files = ContentFiles.Shipped.WithStageAfter("0001", "main045", out var added);
        var landed = Array.IndexOf(files.MainStages(), added) + 1;
        // The ending asks for the last stage, whichever that is.
        var number = Array.IndexOf(shipped, stage == "the last" ? shipped[^1] : stage) + 1;
        using var game = files.Run();
        PlayerTemplates.Manager.Create();
        game.Step();

        var master = GameContent.Current.Get<AchievementMaster>(achievement);

        Assert.Equal(
            string.Format(shown, number < landed ? number : number + 1),
            new Achievement(master).description.mainText
        );
    }
}
