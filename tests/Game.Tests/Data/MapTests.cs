/*
 * Checks how the text lines of a level map become cells with layers and are written back, and how
 * the letter table behind them is numbered. A game with TinyContent.Base runs around each test,
 * because the letter i comes from that content's ice obstacle. MapOf wraps lines in a LevelMaster
 * and LevelData, and the tests read cells from the resulting map.
 */
using System;
using System.Linq;
using CsCheck;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Playtest;
using Xunit;

namespace Hexfable.Tests.Data;

public sealed class MapTests : IDisposable
{
    readonly GameHarness game = TinyContent.Base.Run();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("r", "[__r_][____][____]")]
    [InlineData("=?i", "[====][____][_i__]")]
    [InlineData("[=___][][r]", "[=___][____][r___]")]
    [InlineData("[rgbyp]", "[rgby][__p_][____]")]
    [InlineData("~[_?浦", "[__~_][__浦_][____]")]
    public void A_line_reads_by_the_grammar(string text, string firstThreeCells) =>
        Assert.StartsWith(firstThreeCells, MapPileLine.FromString(text).ToString());

    [Theory]
    [InlineData("[__蒼_]", Block.Color.Blue)]
    [InlineData("[r___]", Block.Color.Colorless)]
    [InlineData("~", Block.Color.Colorless)]
    public void Only_a_block_or_unit_on_the_middle_layer_gives_a_colour(string cell, Block.Color color) =>
        Assert.Equal(color, MapPileLine.FromString(cell)[0].GetColor());

    [Fact]
    public void Any_text_parses_and_what_is_written_parses_to_the_same()
    {
        // Nine in ten characters belong to the grammar, so brackets and letters meet often.
        // Lengths up to 70 and up to 11 lines, some null, also cover input larger than the map.
        var letter = Gen.Frequency((9, Gen.Char["[[]]_=~irgbRｒＯ赤潟"]), (1, Gen.Char));
        Gen.String[letter, 0, 70]
            .Null()
            .Array[0, 11]
            .Sample(
                lines =>
                {
                    var map = MapOf(lines);
                    // The cells are read before writing, to be compared with those read from the
                    // written lines. A written line has nine cells of six characters, hence 54.
                    var cells = Cells(map);
                    map.MapObjsToMapLines();
                    Assert.All(map.mapLines, line => Assert.Equal(54, line!.Length));
                    Assert.Equal(cells, Cells(MapOf(map.mapLines)));
                },
                iter: 500,
                threads: 1
            );

        static int[] Cells(LevelMapData map) =>
            [
                .. map.GetMapObjs()
                    .SelectMany(row => row.mapPiles)
                    .SelectMany(pile => Enum.GetValues<MapLayer>().Select(layer => (int)pile[layer])),
            ];
    }

    [Fact]
    public void The_last_line_is_the_bottom_row_and_survives_a_write_before_any_read()
    {
        // The ninth line is row 0 and its fifth character is column 4. Writing happens before any
        // cell was read, so it must parse the lines first or the green block would be lost.
        var map = MapOf([.. new string[8], "____g"]);
        map.MapObjsToMapLines();
        Assert.Equal(Block.Color.Green, MapOf(map.mapLines).GetMapPile(4, 0).GetColor());
    }

    [Fact]
    public void A_blank_level_stores_the_normal_outline()
    {
        var map = new LevelData().map;
        Assert.Equal([0, 1, 3, 5, 7, 8], Enumerable.Range(0, 9).Where(x => map.GetMapPile(x, 8).IsFringe()));
        Assert.Equal([0, 8], Enumerable.Range(0, 9).Where(x => map.GetMapPile(x, 0).IsFringe()));
    }

    [Fact]
    public void The_letter_table_has_its_fixed_rows_then_each_new_obstacle_letter()
    {
        // The layer, type and name given are not those of r, and still its number comes out, so
        // the letter decides.
        Assert.Equal(
            3,
            new LevelMapObject(new LevelMapObjectAttribute("r", MapLayer.Front, LevelMapObjectType.Mech, "X")).ToInt()
        );
        // Numbers 0 to 44 are fixed and ice adds 45, so 46 is both the count and the first number
        // out of range.
        Assert.Equal(46, LevelMapObject.Count);
        Assert.Equal(
            ["ｒUnitRed2", "潟UnitOrange6", "iMechice"],
            new[] { 15, 44, 45 }.Select(i => ((LevelMapObject)i).ToName())
        );
        Assert.Equal("<LevelMapObject:[0]:<_,Land,None,Random>>", new LevelMapObject().ToString());
        Assert.Throws<ArgumentOutOfRangeException>(() => (LevelMapObject)"?");
        Assert.Throws<ArgumentOutOfRangeException>(() => (LevelMapObject)46);
    }

    static LevelMapData MapOf(string?[] lines) =>
        new LevelData(new LevelMaster { map = new() { mapLines = lines } }).map;
}
