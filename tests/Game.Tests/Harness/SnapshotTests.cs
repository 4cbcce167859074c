/*
 * Renders a nearly empty game to a PNG file and reads it back with SkiaSharp to check its size and
 * one pixel. It also checks that taking the picture does not leave a different text measurer
 * behind.
 */
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using SkiaSharp;
using Xunit;

namespace Hexfable.Tests.Harness;

public class SnapshotTests
{
    [Fact]
    public void A_snapshot_shows_the_screen_and_leaves_the_game_as_it_was()
    {
        using var game = GameHarness.Empty(new() { ScreenSize = new(360, 640) });
        new Node()
            .Spawn()
            .Add<Canvas>()
            .Node.AddChild("Label")
            .Add(
                new Text
                {
                    Content = "■",
                    Color = Color.Red,
                    Style = new() { Size = 90 },
                }
            );
        // Taken before the snapshot, so that the last assertion can compare the very same object
        // afterwards.
        var measurer = Typesetting.Measurer;
        var path = game.Folder.PathOf("screen.png");

        game.Snapshot(path);

        using var picture = SKBitmap.Decode(path);
        // The pixel (180, 320) is the middle of the screen, inside the large red square.
        Assert.Equal((360, 640, SKColors.Red), (picture.Width, picture.Height, picture.GetPixel(180, 320)));
        Assert.Same(measurer, Typesetting.Measurer);
    }
}
