/*
 * Builds small catalogues from hand-made MechMaster rows and checks which rows MechDB refuses and
 * which row each lookup returns. The Ice helper gives its rows the same type and group, so the
 * cases differ just in id, letter and the increase flag.
 */
using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Playtest;
using Xunit;

namespace Hexfable.Tests.Board;

public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a case gets its own empty harness and disposes
    /// it afterwards.
    /// </summary>
    readonly GameHarness game = GameHarness.Empty();

    public void Dispose() => game.Dispose();

    [Theory, InlineData(1, "2"), InlineData(2, null)]
    public void A_repeated_id_or_a_missing_letter_stops_the_catalogue(int id, string? letter) =>
        Assert.ThrowsAny<ArgumentException>(() => new MechDB([Ice(1, "1"), Ice(id, letter)]));

    [Fact]
    public void Of_two_alike_rows_lookups_find_the_first_but_the_last_says_whether_the_group_spreads()
    {
        // The ids differ, so both rows are accepted, while letter, type and group clash. The type
        // list keeps the order of the rows, 7 before 3, and is not sorted by id.
        var (first, second) = (Ice(7, "1"), Ice(3, "1", increase: true));
        var catalogue = new MechDB([first, second]);

        Assert.Same(first, catalogue.GetMechData(second)?.mechMaster);
        Assert.Same(first, catalogue.GetMechDataFromLetter("1")?.mechMaster);
        Assert.Equal([7, 3], catalogue.GetMechDataListFromType(first.type).Select(kind => kind.mechId));
        Assert.True(catalogue.IsIncrease(first.group));
        Assert.Null(catalogue.GetMechDataFromType(MechType.Coin));
    }

    /// <summary>The letters are those of the shipped ice, so that the map's letter table stays as it is.</summary>
    static MechMaster Ice(int id, string? letter, bool increase = false) =>
        new()
        {
            mechId = id,
            letter = letter!,
            layer = MapLayer.Back,
            type = new("Ice1"),
            typeStr = "Ice1",
            group = new("Ice"),
            increase = increase,
        };
}
