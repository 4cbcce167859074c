/*
 * Walks one game through the hub's windows, a board with the palette and the pause menu's windows,
 * at four screen sizes in portrait and landscape. Look runs after each change of screen and fails
 * if a text overflows, which is why real fonts are switched on.
 */
using Hexfable.Board;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using Xunit;
using static Hexfable.Tests.DevTools.DevFixture;

namespace Hexfable.Tests.DevTools;

public class LayoutTests
{
    [Theory, InlineData(720, 1280), InlineData(768, 1024), InlineData(1024, 768), InlineData(1280, 720)]
    public void The_windows_hold_their_texts_and_the_palette_leaves_every_cell_in_reach(int width, int height)
    {
        using var game = AtHub(
            (HarnessOptions)PreparedPlayer.Returning with
            {
                ScreenSize = new(width, height),
                RealFonts = true,
            }
        );
        Look();
        foreach (var window in (string[])["Backend", "Beta menu"])
        {
            game.Click(window);
            Look();
            game.Press(Key.Escape);
        }
        game.NewLevel().Pick("r").Paint(4, 4, taps: 2).Pick("1").Paint(3, 3);
        Look();
        foreach (var block in Stage.BLOCKS)
            Assert.Equal(
                block.addr,
                EventSystem.Current.HitAt(SceneBoard.PointOf(block.addr))?.GetInParents<IBlockAddress>()?.addr
            );
        game.Click("icon_pause");
        Look();
        foreach (var window in (string[])["Develop", "Edit"])
        {
            game.Click(window);
            Look();
            game.Press(Key.Escape);
        }

        void Look()
        {
            game.Wait(1);
            Assert.Empty(GameHarness.OverflowingTexts());
        }
    }
}
