/*
 * Starts the puzzle scene for the shell tests with its controller root left out, so that modes
 * change when a test changes them. Start makes an empty game and hands it to LoadPuzzle, which
 * defines the scene, loads it and clears the opening fade. On builds options for a language and
 * screen size, and the two lookup helpers find controls by text id, whatever the language.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Shell;

/// <summary>The puzzle scene without its controller, so that a test chooses the modes.</summary>
static class ShellFixture
{
    /// <summary>Each language and each layout set once.</summary>
    public static TheoryData<SystemLanguage, int, int> Screens =>
        new()
        {
            { SystemLanguage.English, 720, 1280 },
            { SystemLanguage.Japanese, 768, 1024 },
            { SystemLanguage.ChineseSimplified, 1024, 768 },
            { SystemLanguage.ChineseTraditional, 1280, 720 },
        };

    public static FrontCanvas Front => FrontCanvas.Instance!;

    public static GameHarness Start(HarnessOptions? options = null) =>
        GameHarness.Empty(options ?? PreparedPlayer.Returning).LoadPuzzle();

    /// <summary>
    /// The cast binds before "with", so the copy with the new screen size and real fonts is made
    /// from a HarnessOptions.
    /// </summary>
    public static HarnessOptions On(SystemLanguage language, int width, int height) =>
        (HarnessOptions)PreparedPlayer.Returning.Speaking(language) with
        {
            ScreenSize = new(width, height),
            RealFonts = true,
        };

    public static GameHarness LoadPuzzle(this GameHarness game)
    {
        // Defined at every load, so the same call also serves a reload or a relaunched game.
        game.World.Scenes.Define(
            GameEnv.PuzzleScene,
            () => GameScenes.Puzzle().Where(root => root.Get<PuzzleMain>() is null)
        );
        game.World.Scenes.Load(GameEnv.PuzzleScene);
        game.Step(2);
        // A fade of length 0 uncovers the screen at once; it comes after the steps because Front
        // needs the loaded canvas.
        Front.FadeInFromFadeColor(Color.White, 0);
        return game.Step();
    }

    /// <summary>The localised text with that id, wherever it is showing.</summary>
    public static Node? Showing(string textId) =>
        World.FindAll<LocaleTextInject>().Find(label => label.textId?.textId == textId)?.Node;

    public static Button ButtonSaying(string textId) => Showing(textId)!.GetInParents<Button>()!;
}
