/*
 * Checks Json and ContentJson by comparing the exact text they write, the records they read back
 * and the errors they raise. The private records below supply the cases: Book and Shelf gather
 * many kinds of field, and the smaller types each stand for one situation, such as an asset, a
 * hook or a record that holds itself. Assets are written by name, so tests that read them pass a
 * finder that turns names back into objects. The last theory reads each text through both readers
 * and demands the same outcome, errors included.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Text.Json;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Xunit;

namespace Hexfable.Engine.Tests.Storage;

public class JsonTests
{
    enum Mood
    {
        Calm,
        Wild,
    }

    sealed class Tale(string name) : IAsset
    {
        /// <summary>
        /// A public field, so a copy of the asset itself has something to carry over. Inside
        /// another record the asset is written as its name alone.
        /// </summary>
        public string title = name;
        public string Name => title;
    }

    struct Page : IJsonHooks
    {
        public int number;

        /// <summary>
        /// Kept out of the text, so a true value after reading can only come from the hook.
        /// </summary>
        [NotSaved]
        public bool wasRead;

        public void OnAfterRead() => wasRead = true;
    }

    sealed class Cover : IJsonHooks
    {
        public Mood mood;
        /// <summary>
        /// Filled in just before writing, so "Calm" in the text shows that the hook ran.
        /// </summary>
        public string? moodName;

        public void OnBeforeWrite() => moodName = mood.ToString();
    }

    /// <summary>
    /// A base class, because inherited fields must come first: id stands before 題名 in the expected
    /// text.
    /// </summary>
    class Thing
    {
        public int id = 7;
    }

    sealed class Book : Thing
    {
        public string? 題名;

        /// <summary>
        /// Private and readonly, yet saved because of the attribute. JSON has no number for
        /// infinity, so it travels as a string.
        /// </summary>
        [Saved]
        readonly float weight = float.PositiveInfinity;
        public Cover? cover;
        public List<Page>? pages = null;
        public Tale? tale;
        public Tale?[]? extras;
        /// <summary>
        /// This field, index, printed and shownOn all hold values, yet none of them appears in the
        /// text that Json writes for a new Book.
        /// </summary>
        public int? optional = 1;
        public Dictionary<int, int> index = [];
        public DateTime printed = DateTime.UnixEpoch;
        public Node? shownOn = new();

        public float Weight => weight;
    }

    /// <summary>
    /// A struct where Label is a class, so the null cases in the last theory meet one type that
    /// cannot hold null and one that can.
    /// </summary>
    [WrittenAsText]
    struct Code
    {
        public string? text;
    }

    [WrittenAsText]
    class Label
    {
        public string text = "";
    }

    sealed class Shelf
    {
        public Code code;
        /// <summary>
        /// Starts with text of its own, so a member that was left alone can be told from one that
        /// was cleared or replaced.
        /// </summary>
        public Label? label = new() { text = "kept" };
        public Color tint = Color.White;
        public Mood[] moods = [];
        public float[][] heights = [];
        public Vector2 at;
        public long stock;
    }

    /// <summary>
    /// A null record is otherwise written as a fresh one, as Book's cover is. Done here, that would
    /// never end, so next has to be written as null.
    /// </summary>
    sealed class Link
    {
        public Vector2 at = Vector2.One;
        public Link? next = null;
    }

    /// <summary>
    /// Absent values become empty ones: a null string or asset gives "", a null list or array gives
    /// [], and the null cover gives a new Cover whose hook has run.
    /// </summary>
    [Fact]
    public void A_record_is_its_saved_fields_in_order_with_nothing_absent() =>
        Assert.Equal(
            """{"id":7,"題名":"","weight":"Infinity","cover":{"mood":0,"moodName":"Calm"},"pages":[],"tale":"","extras":[]}""",
            Json.Write(new Book())
        );

    [Fact]
    public void A_record_that_holds_its_own_kind_ends() =>
        Assert.Equal("""{"at":{"X":1,"Y":1},"next":null}""", Json.Write(new Link()));

    [Fact]
    public void Reading_skips_unknown_members_keeps_defaults_and_runs_nested_hooks()
    {
        var book = Json.Read<Book>("""{"other":[1],"weight":"-Infinity","pages":[{"number":3}]}""");
        Assert.Equal((7, float.NegativeInfinity), (book.id, book.Weight));
        // Page is a struct compared by value, so this fails if the hook ran on a copy and not on
        // the element in the list.
        Assert.Equal(new Page { number = 3, wasRead = true }, Assert.Single(book.pages!));
    }

    [Fact]
    public void Overwriting_touches_only_the_members_in_the_text()
    {
        var book = new Book { id = 1, 題名 = "kept" };
        // The null leaves the string as it was, and the cover, null until now, is created to take
        // its mood.
        Json.Overwrite("""{"id":2,"題名":null,"cover":{"mood":1}}""", book);
        Assert.Equal((2, "kept", Mood.Wild), (book.id, book.題名, book.cover!.mood));
    }

    [Fact]
    public void A_copy_shares_assets_and_nothing_else()
    {
        // Two assets with one name: finding them again by name would confuse them. Tale defines no
        // equality, so the comparison of extras below is by reference.
        var (first, twin) = (new Tale("same"), new Tale("same"));
        var book = new Book
        {
            tale = first,
            extras = [twin, null, first],
            cover = new Cover(),
        };
        var copy = Json.Copy<Book>(book);
        Assert.Same(first, copy.tale);
        Assert.Equal([twin, null, first], copy.extras!);
        Assert.NotSame(book.cover, copy.cover);
        // Only assets held by a record are shared. One passed as the root is itself copied, field
        // by field.
        Assert.NotSame(first, Json.Copy<Tale>(first));
        Assert.Equal("same", Json.Copy<Tale>(first).title);
    }

    [Fact]
    public void A_document_refers_to_assets_by_name()
    {
        var tale = new Tale("Bean");
        var text = Json.Write(new Book { tale = tale, extras = [tale, new Tale("Lost")] });
        // The finder knows only "Bean", so the other asset comes back as null and still keeps its
        // place in the array.
        var book = Json.Read<Book>(text, (type, name) => type == typeof(Tale) && name == "Bean" ? tale : null);
        Assert.Same(tale, book.tale);
        Assert.Equal([tale, null], book.extras!);
    }

    /// <summary>
    /// An empty text, a null document, a text cut short, and an object where an asset's name
    /// belongs.
    /// </summary>
    [Theory, InlineData(""), InlineData("null"), InlineData("""{"id":"""), InlineData("""{"tale":{}}""")]
    public void Bad_text_is_a_JSON_error(string text) => Assert.ThrowsAny<JsonException>(() => Json.Read<Book>(text));

    [Fact]
    public void Content_leaves_defaults_out_names_enumerations_and_refuses_misspelt_members()
    {
        // A default is what a new record holds, not zero: id 0 is written because a new Book has
        // 7, while the infinite weight is left out.
        var text = ContentJson.Write(
            new Book
            {
                id = 0,
                cover = new Cover { mood = Mood.Wild },
                tale = new Tale("Bean"),
            }
        );
        // Layout of the text is not under test, so white space is removed; no expected value
        // contains any.
        Assert.Equal(
            """{"id":0,"cover":{"mood":"Wild","moodName":"Wild"},"tale":"Bean"}""",
            string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)))
        );
        Assert.Equal(Mood.Wild, ContentJson.Read<Book>(text).cover!.mood);
        // Json.Read passes over unknown members, but here one is an error.
        Assert.Throws<JsonException>(() => ContentJson.Read<Book>("""{"idd":1}"""));
    }

    [Fact]
    public void Content_reads_back_what_it_writes_into_new_or_existing_records()
    {
        var (bean, lost) = (new Tale("Bean"), new Tale("Lost"));
        AssetFinder find = (type, name) => type == typeof(Tale) && name == "Bean" ? bean : null;
        var book = new Book
        {
            id = 3,
            題名 = "豆",
            cover = new Cover { mood = Mood.Wild },
            pages = [new Page { number = 4 }],
            tale = bean,
            extras = [bean, lost],
            index = { [1] = 2 },
            printed = new DateTime(2020, 2, 29, 0, 0, 0, DateTimeKind.Utc),
        };
        var read = ContentJson.Read<Book>(ContentJson.Write(book), find);
        // "Lost" is written by name but unknown to the finder, so the expected record gets null in
        // its place.
        book.extras = [bean, null];
        // Book defines no equality, so both records are compared as the text Json writes for them.
        Assert.Equal(Json.Write(book), Json.Write(read));
        // The flag is in neither text and needs a check of its own.
        Assert.True(Assert.Single(read.pages!).wasRead);

        // Null means two things here: the string keeps its value, while the asset is cleared.
        ContentJson.Overwrite("""{"id":5,"題名":null,"tale":null}""", read, find);
        Assert.Equal((5, "豆", null), (read.id, read.題名, read.tale));

        // Awkward values on purpose: NaN, an empty inner array, and a long that a double could not
        // hold exactly.
        var shelf = new Shelf
        {
            code = new Code { text = "B-7" },
            tint = Color.Hex(0x336699, 0.5f),
            moods = [Mood.Wild, Mood.Calm],
            heights =
            [
                [1.5f],
                [],
                [float.NaN, 2],
            ],
            at = new Vector2(3, -4),
            stock = long.MaxValue,
        };
        Assert.Equal(Json.Write(shelf), Json.Write(ContentJson.Read<Shelf>(ContentJson.Write(shelf))));
    }

    /// <summary>
    /// The path leads to the innermost field, through list indices where there are any. An asset
    /// that the finder refuses is reported at the array, without an index. 2147483648 is one more
    /// than an int can hold.
    /// </summary>
    [Theory]
    [InlineData("""{"cover":{"mood":"Sleepy"}}""", "$.cover.mood", "there is no Mood \"Sleepy\".")]
    [InlineData("""{"pages":[{"number":1},{"number":"two"}]}""", "$.pages[1].number", "System.Int32")]
    [InlineData("""{"pages":[null]}""", "$.pages[0]", "Page")]
    [InlineData("""{"idd":1}""", "$.idd", "'idd'")]
    [InlineData("""{"id":2147483648}""", "$.id", "System.Int32")]
    [InlineData("""{"tale":7}""", "$.tale", "Tale")]
    [InlineData("""{"extras":["Bean","Gone"]}""", "$.extras", "no Tale \"Gone\"")]
    public void A_content_error_names_the_field_that_holds_it(string text, string path, string reason)
    {
        // The exception thrown here carries no path, so the one checked below must be added by the
        // reader.
        AssetFinder find = (_, name) =>
            name == "Bean" ? new Tale(name) : throw new JsonException($"no Tale \"{name}\"");
        var error = Assert.ThrowsAny<JsonException>(() => ContentJson.Read<Book>(text, find));
        Assert.Equal(path, error.Path);
        Assert.Contains(reason, error.Message);
    }

    /// <summary>The content reader must read every document as the serialiser's contract does, or leave it to it.</summary>
    [Theory]
    [InlineData("""{}""")]
    [InlineData("""{"id":3,"題名":null,"cover":null,"tale":null,"extras":null,"pages":null}""")]
    [InlineData("""{"cover":{"mood":"wild"},"pages":[{"number":2},{}]} // a comment""")]
    [InlineData("""{"cover":{"mood":1,},"extras":["Bean","",null,"Lost"],}""")]
    [InlineData("""{"cover":{"mood":"1"},"tale":"Bean","weight":"NaN"}""")]
    [InlineData("""{"id":1,"id":2,"weight":-0.5}""")]
    [InlineData("""{"index":{"1":2},"printed":"2020-02-29T00:00:00Z"}""")]
    [InlineData("""{"code":null,"tint":"#336699","moods":["Calm",1],"heights":[[1.5],[],null],"at":{"X":3}}""")]
    [InlineData("""{"code":"B-7","stock":9223372036854775807,"at":{"Y":-4,"X":1e3}}""")]
    [InlineData("""{"label":null}""")]
    [InlineData("""{"moods":["1"," Wild","calm"]}""")]
    [InlineData("""{"label":"new"}""")]
    [InlineData("""{"cover":{"mood":"Sleepy"}}""")]
    [InlineData("""{"cover":{"mood":1.5}}""")]
    [InlineData("""{"pages":[null]}""")]
    [InlineData("""{"id":"3"}""")]
    [InlineData("""{"id":2147483648}""")]
    [InlineData("""{"weight":"nan"}""")]
    [InlineData("""{"tale":7}""")]
    [InlineData("""{"extras":["Bean","Gone"]}""")]
    [InlineData("""{"tint":"#12"}""")]
    [InlineData("""{"at":null}""")]
    [InlineData("""{"code":7}""")]
    [InlineData("""{"idd":1}""")]
    [InlineData("""{"題名": "\ud800"}""")]
    [InlineData("""{"id": }""")]
    [InlineData("""null""")]
    public void Content_reads_as_the_serialiser_would(string text)
    {
        // Gives all three answers a finder can give: an asset, an exception and null.
        AssetFinder find = (_, name) =>
            name is "Bean" or "Lost" ? new Tale(name)
            : name is "Gone" ? throw new JsonException($"no Tale \"{name}\"")
            : null;
        // Each text is read as both types. One meant for Book often names members that Shelf
        // lacks, and the other way round, which also compares how unknown members are refused.
        foreach (var type in (Type[])[typeof(Book), typeof(Shelf)])
            Assert.Equal(
                Outcome(() => Json.Read(text, type, RecordContract.Content, new JsonCall { Find = find })),
                Outcome(() => ContentJson.Read(text, type, find))
            );

        // Turns success and failure alike into a string, so one comparison covers the values read,
        // the exception's type, its path and its message.
        static string Outcome(Func<object> read)
        {
            try
            {
                return Json.Write(read());
            }
            catch (Exception error)
            {
                return $"{error.GetType().Name} at {(error as JsonException)?.Path}: {error.Message}";
            }
        }
    }
}
