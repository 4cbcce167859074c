using Hexfable.Data;
using Hexfable.Player;
using Hexfable.Shell;
using Hexfable.Tests.Data;
using Xunit;

namespace Hexfable.Tests.Player;

public sealed class AchievementTextTests
{
    [Theory]
    [InlineData("unlock_hammer", "Clear stage 7 to unlock the Magic Hammer")]
    [InlineData("unlock_fillhalf", "Clear stage 53 to unlock Star Drops")]
    [InlineData("ending", "Clear stage 226")]
    [InlineData("perfect_10", "Win three stars on 10 stages")]
    public void A_text_names_the_stage_or_the_count_that_the_content_gives(string achievement, string shown)
    {
        using var game = ContentFiles.Shipped.WithStageAfter("0001", "main045").Run();
        PlayerTemplates.Manager.Create();
        game.Step();

        var master = GameContent.Current.Get<AchievementMaster>(achievement);

        Assert.Equal(shown, new Achievement(master).description.mainText);
    }
}
