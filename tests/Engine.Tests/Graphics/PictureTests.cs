/*
 * Checks what Picture reads from an SVG header, and which picture lookups and sizes write a line
 * to the log.
 */
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Graphics;

public class PictureTests
{
    [Fact]
    public void The_header_gives_size_pivot_and_border()
    {
        var picture = Picture.FromSvg(
            "tab",
            "<!-- a tab --><svg width='240px' height='80' viewBox='0 0 24 8' data-pivot='.5,0' data-slice='10 30'/>"
        );
        // The width of 240px becomes 2.4 units, 100 pixels to a unit; the viewBox of 24 by 8 does
        // not decide it. Two slice values repeat for the other two sides.
        Assert.Equal(new Vector2(2.4f, 0.8f), picture.WorldSize);
        Assert.Equal(new Vector2(0.5f, 0), picture.Pivot);
        Assert.Equal(new Border(10, 30, 10, 30), picture.Border);
    }

    [Fact]
    public void Only_missing_and_sizeless_pictures_are_faults()
    {
        var faults = new List<string>();
        Log.Written += Note;
        Assert.Null(Pictures.Find("dragon_egg_none"));
        Assert.All(Pictures.Names, name => Assert.NotEqual(Vector2.Zero, Pictures.Get(name).Size));
        Assert.Same(Picture.White, Pictures.Get("dragon_egg_none"));
        _ = Picture.FromSvg("shapeless", "<svg/>").Size;
        Log.Written -= Note;

        // Collection demands exactly two lines, so loading the named pictures must log nothing,
        // and both lookups of the missing name together leave one line.
        Assert.Collection(
            faults,
            line => Assert.Contains("dragon_egg_none", line),
            line => Assert.Contains("shapeless", line)
        );

        void Note(LogLevel level, string line) => faults.Add(line);
    }
}
