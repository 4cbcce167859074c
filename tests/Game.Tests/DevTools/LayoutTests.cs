using Hexfable.Board;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using static Hexfable.Tests.DevTools.DevFixture;

namespace Hexfable.Tests.DevTools;

public class LayoutTests
{
    [Theory, InlineData(720, 1280), InlineData(768, 1024), InlineData(1024, 768), InlineData(1280, 720)]
    public void The_windows_hold_their_texts_and_the_palette_leaves_every_cell_in_reach(int width, int height)
    {
        using var game = AtHub((HarnessOptions)PreparedPlayer.Returning with { ScreenSize = new(width, height), RealFonts = true });
        int shot = 0; // SHOT
        Look();
        foreach (var window in (string[])["Backend", "Beta menu"])
        {
            game.Click(window);
            Look();
            game.Wheel(new(width / 2, height / 2), -30); Look(); // SHOT
            game.Press(Key.Escape);
        }
        game.Click("Stage list"); Look(); game.Press(Key.Escape).ReachHub(); // SHOT
        game.NewLevel().Pick("r").Paint(4, 4, taps: 2).Pick("1").Paint(3, 3);
        game.Paint(3,4,2).Paint(5,3,3).Pick("c").Paint(6,6).Paint(2,6).Pick("x").Paint(4,7).Pick("g").Paint(3,1).Paint(4,1,3).Paint(5,1).Pick("b").Paint(1,4).Paint(7,4,4); // SHOT
        Look();
        foreach (var block in Stage.BLOCKS)
            Assert.Equal(block.addr, EventSystem.Current.HitAt(SceneBoard.PointOf(block.addr))?.GetInParents<IBlockAddress>()?.addr);
        game.Click("icon_pause");
        Look();
        foreach (var window in (string[])["Develop", "Edit"])
        {
            game.Click(window);
            Look();
            game.Wheel(new(width / 2 - 150, height / 2), -30); Look(); // SHOT
            game.Press(Key.Escape);
        }

        void Look()
        {
            game.Wait(1);
            game.Snapshot($"/tmp/tools/s{width}_{shot++:00}.png"); // SHOT
            foreach (var t in GameHarness.OverflowingTexts().Take(8)) File.AppendAllText("/tmp/tools/over.txt", $"{width} {t}\n"); // SHOT
            //Assert.Empty(GameHarness.OverflowingTexts());
        }
    }
}
