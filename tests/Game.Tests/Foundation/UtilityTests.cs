/*
 * Tests small helpers that do not depend on one another: identifiers, JSON arrays, ordering, shown
 * counts, dates, names, rotation, typed text and the reading of PNG chunks. Plain helpers are
 * called directly with worked values, while those that run over time are spawned into the
 * fixture's world and stepped. Png is the one shared helper and turns hex text into a PngFormat.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Tamber;
using Tamber.TimeUtil;
using Xunit;

namespace Hexfable.Tests.Foundation;

public sealed class UtilityTests : FoundationFixture
{
    const string Id = "0f8fad5b-d9cb-469f-a165-70867728950e";
    const string PngHeader = "89504E470D0A1A0A 0000000D 49484452 00000100 00000020 08 03 000000 01020A0B";

    [Fact]
    public void Identifiers_compare_as_text_and_the_empty_one_survives_a_copy()
    {
        // The braces and capitals are removed in parsing, so the dump shows the plain lower-case
        // form.
        var id = SerializableGuid.ParseOrEmpty($"{{{Id.ToUpperInvariant()}}}");
        Assert.Equal(($$"""{"v":"{{Id}}"}""", "950e"), (id.ToSafeDump(), id.ssid4));
        // The constructor keeps the text as it is given, so the same identifier in capitals is a
        // different value.
        Assert.True(id != new SerializableGuid(Id.ToUpperInvariant()));
        Assert.Equal((1, 1), (id.CompareTo(SerializableGuid.Empty), SerializableGuid.Empty.CompareTo(id)));
        // Text that cannot be parsed gives the empty identifier. Finding its copy in the set needs
        // an equal hash as well as equality.
        Assert.Contains(SerializableGuid.ParseOrEmpty("abc").DeepCopy(), new HashSet<SerializableGuid> { default });
    }

    [Fact]
    public void Single_values_are_wrapped_and_arrays_are_read_back()
    {
        Assert.Equal("""[{"obj":1},{"obj":2}]""", new List<int> { 1, 2 }.ToArrayDump());
        Assert.Equal(("[]", "<null>"), (JsonHelper.toJsonArray<int>([]), JsonHelper.toJsonArray<int>(null)));
        SerializableGuid[] ids = [new(Id), default];
        // The round trip includes a default element, which must come back equal to the one
        // written.
        Assert.Equal(ids, JsonHelper.getJsonArray<SerializableGuid>(ids.ToArrayDump()));
    }

    [Fact]
    public void Ties_go_to_the_earliest_item()
    {
        string[] words = ["bb", "a", "cc", "d"];
        Assert.Equal(("a", "bb"), (words.FindMin(word => word.Length), words.FindMax(word => word.Length)));
    }

    [Fact]
    public void A_stable_sort_keeps_equal_items_in_their_order_as_a_query_sort_does()
    {
        string[] words = ["bb", "a", "cc", "d", "eee", "f", "gg", ""];
        Assert.Equal(
            words.OrderBy(word => word.Length),
            StableOrder.Sorted(words, (one, other) => one.Length.CompareTo(other.Length))
        );
        // Swapping the arguments turns the order round but keeps ties as they were: "bb", "cc",
        // "gg". Reversing an ascending result would turn the ties round too.
        Assert.Equal(
            words.OrderByDescending(word => word.Length),
            StableOrder.Sorted(words, (one, other) => other.Length.CompareTo(one.Length))
        );
    }

    [Theory, InlineData(5, 5), InlineData(9, 3)]
    public void A_shown_count_never_drops_below_the_announced_end(int decrease, int shown)
    {
        var count = new DelayedSubInt { Value = 10 };
        count.PresetValue(3, 5);
        count.ReflectValue(decrease);
        // From 10, a decrease of 5 shows 5. A decrease of 9 would show 1 and is held at the
        // announced 3.
        Assert.Equal(shown, count.Value);
    }

    /// <summary>
    /// Hours count on past a day, so 86405 seconds, a day and five seconds, read 24:00:05. Zero
    /// shows dashes instead of digits.
    /// </summary>
    [Theory, InlineData(0, "--:--"), InlineData(59, "0:59"), InlineData(3723, "1:02:03"), InlineData(86405, "24:00:05")]
    public void A_countdown_shows_hours_only_when_it_has_some(int seconds, string text) =>
        Assert.Equal(text, TimeSpan.FromSeconds(seconds).TimeSpanToStringSec());

    [Theory, InlineData(DayOfWeek.Monday, 13), InlineData(DayOfWeek.Wednesday, 15), InlineData(DayOfWeek.Thursday, 9)]
    public void A_week_begins_on_or_before_the_day(DayOfWeek start, int firstDay)
    {
        // A week that starts on Wednesday starts on this very day, and one that starts on Thursday
        // goes back six days to the 9th. The time of day is kept in the first day.
        var wednesday = new DateTime(2020, 1, 15, 8, 30, 0);
        Assert.Equal(new DateTime(2020, 1, firstDay, 8, 30, 0), wednesday.FirstDayOfWeek(start));
        Assert.Equal(firstDay + 6, wednesday.LastDayOfWeek(start).Day);
    }

    [
        Theory,
        InlineData("Level", "Level (1)"),
        InlineData("Level (9) copy (2)", "Level (10)"),
        InlineData("A(1)", "A(1) (1)")
    ]
    public void A_duplicate_takes_the_next_number(string name, string copy) =>
        Assert.Equal(copy, FileUtil.GetDuplicatedName(name));

    [Theory, InlineData(1, 0), InlineData(-1, 0), InlineData(0, 1), InlineData(0, -1)]
    public void Any_forward_direction_ends_up_pointing_at_the_target(float x, float y)
    {
        // The parent is turned by 30 degrees, so setting the child's local angle without regard to
        // it would miss. The target (3, 4) is 5 away, which makes the unit direction (0.6, 0.8).
        var node = new Node { LocalRotation = 30 }
            .Spawn()
            .AddChild("Arrow");
        node.LookAt2D(new Vector2(3, 4), new Vector2(x, y));
        Assert.InRange(Vector2.Distance(new Vector2(0.6f, 0.8f), node.ToWorld(new Vector2(x, y))), 0, 1e-4);
    }

    [Theory, InlineData(-10, 20, false, 20, 350), InlineData(-10, 20, true, -10, 20), InlineData(20, 20, true, 20, 20)]
    public void A_turn_starts_from_the_present_angle_or_a_full_turn_below(
        float from,
        float to,
        bool negative,
        float min,
        float max
    )
    {
        var node = new Node { LocalRotation = from }.Spawn();
        node.RotateZ(to, 1, negative);
        // Four frames are a quarter of a second, so the turn is caught on its way. Without the
        // flag -10 is taken as 350 and falls towards 20; with it the turn rises from -10. Equal
        // angles do not move.
        Step(4);
        Assert.InRange(node.LocalRotation, min, max);
    }

    [Fact]
    public void A_text_is_typed_anew_only_when_it_changes()
    {
        var typist = Spawn(new Text()).Node.Add<TextTweenAnimation>();
        Assert.True(typist.ReCreateTweenWithEndValueStringIfChanged("むかし🍎"));
        Step(9);
        // The apple is a surrogate pair, so the text has five chars but four visible characters.
        Assert.Equal("むか", typist.Target.Content);
        Step(9);
        Assert.False(typist.ReCreateTweenWithEndValueStringIfChanged("むかし🍎"));
        Assert.True(typist.ReCreateTweenWithEndValueStringIfChanged("むかし🍎", force: true));
        // A forced restart begins from an empty text although the content is the same.
        Assert.Equal("", typist.Target.Content);
    }

    [Theory]
    [InlineData("00000006 504C5445 010203 040506 00000000 00000002 74524E53 FF07 00000000", 2, new[] { 255, 7 })]
    [InlineData("00000001 74524E53 09 00000000", null, new[] { 9 })]
    [InlineData("00000001 49444154 00 00000000", null, null)]
    [InlineData("7FFFFFFF 504C5445 0102", null, null)]
    public void An_image_has_the_chunks_that_stand_directly_behind_its_header(
        string chunks,
        int? colours,
        int[]? alphas
    )
    {
        // A transparency chunk is read without a palette before it. A chunk that claims more bytes
        // than remain is left out without an exception.
        var png = Png(PngHeader + chunks);
        Assert.Equal(("img: 13: (256, 32), 12AB", colours), (LogLines[0], png.palette?.rgbs.Length));
        Assert.Equal(alphas, png.transparency?.alphas);
    }

    [Fact]
    public void Anything_but_an_image_is_refused()
    {
        // One byte in front shifts the whole header. The second case cuts the last two hex digits,
        // which is one byte, and so leaves the header incomplete.
        Assert.Throws<InvalidDataException>(() => Png("00" + PngHeader));
        Assert.Throws<InvalidDataException>(() => Png(PngHeader[..^2]));
    }

    static PngFormat Png(string hex) => new(Convert.FromHexString(hex.Replace(" ", "")));
}
