/*
 * Checks text lookup with its language fallback, the choice of pictures and remote texts by
 * language, and the way file names are split into tags. The first test runs a game over two small
 * text tables, since lookups go through DataAssetLoader and warnings through the game's log. The
 * others work on plain objects.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Xunit;

namespace Hexfable.Tests.Data;

public sealed class TextTests
{
    const string Header = "key\tja\ten\tzh-CN\tzh-TW\n";

    /// <summary>
    /// The row "new" has no translation, and "title" holds a written-out \n that must become a line
    /// break. In the .whole table, rows are joined into one text and the blank row 2 becomes an
    /// empty line.
    /// </summary>
    static readonly ContentFiles Texts = ContentFiles
        .Empty.With("texts/menu.tsv", Header + "title\t題\tTwo\\nlines\t题\t題名\r\nnew\t新\t\t\t\n")
        .With("texts/terms.whole.tsv", Header + "1\tあ\ta\t一\t一\n2\t\t\t\t\n3\tい\tb\t二\t二\n");

    /// <summary>
    /// An empty cell and a tag that is no language both give the base text with a warning, but an
    /// unknown key or table gives null. The terms table answers to a key that it does not contain.
    /// </summary>
    [Theory]
    [InlineData("menu.title", FileTagKind.enus, "Two\nlines", null)]
    [InlineData("menu.title", FileTagKind.zhtw, "題名", null)]
    [InlineData("terms.any", FileTagKind.enus, "a\n\nb", null)]
    [InlineData("menu.new", FileTagKind.enus, "新", "textId:menu.new is not found at lang:enus")]
    [InlineData("menu.title", FileTagKind.length, "題", "text tag:menu is not found at lang:length")]
    [InlineData("menu.gone", FileTagKind.none, null, "textId:menu.gone is not found")]
    [InlineData("gone.title", FileTagKind.enus, null, "textId:gone.title is not found")]
    public void A_lookup_falls_back_to_the_base_language_and_warns(
        string id,
        FileTagKind lang,
        string? text,
        string? warning
    )
    {
        using var game = Texts.Run();
        Assert.Equal(text, DataAssetLoader.GetLocaleTextTextFallback(new(id), lang)?.mainText);
        // SingleOrDefault throws on a second match, so a warning may appear once at most, and a
        // null expectation means none.
        Assert.Equal(warning, game.LogLines.SingleOrDefault(line => line.Contains("not found")));
    }

    [Fact]
    public void Pictures_and_remote_texts_fall_back_to_English_first()
    {
        Picture[] flags =
        [
            Picture.FromSvg("flag", ""),
            Picture.FromSvg("flag.enus", ""),
            Picture.FromSvg("flag.zhtw", ""),
        ];
        FileTagKind[] asked = [FileTagKind.zhtw, FileTagKind.zhcn, FileTagKind.none];
        // Simplified Chinese has no picture of its own and gets the English one, not the
        // traditional one.
        Assert.Equal(["flag.zhtw", "flag.enus", "flag"], asked.Select(lang => M17N.GetLangSprite(flags, lang)!.Name));
        Assert.Null(M17N.GetLangSprite(flags[2..], FileTagKind.none));

        var remote = new RemoteLocaleText("news.a");
        Assert.Equal("", remote.GetText(FileTagKind.zhcn).mainText);
        remote.AddText("base", FileTagKind.none);
        remote.AddText("English", FileTagKind.enus);
        Assert.Equal(["English", "English", "base"], asked.Select(lang => remote.GetText(lang).mainText));
        // The text was the English one, yet the result reports the language that was asked for.
        Assert.Equal(FileTagKind.zhtw, remote.GetText(FileTagKind.zhtw).lang);
        Assert.Equal("en-US", M17N.Lang2CultureTagDic[SystemLanguage.Unknown]);
    }

    /// <summary>
    /// The nearest folder is the parent, the last number counts without its zeros, the first
    /// language wins, and png counts when it is the lower-case ending.
    /// </summary>
    [Theory]
    [InlineData(@"ui\icons/heart.enus.png", "icons", "heart", FileTagKind.enus, true)]
    [InlineData("block.3.007", "", "block.7", FileTagKind.none, false)]
    [InlineData("a.png.zhtw.enus", "", "a", FileTagKind.zhtw, false)]
    [InlineData("a..PNG", "", "a", FileTagKind.none, false)]
    public void A_name_is_taken_apart(string name, string parent, string numbered, FileTagKind lang, bool isPng)
    {
        var tag = new FileTag(name);
        Assert.Equal(
            (parent, numbered, lang, isPng),
            (tag.parentDirName, tag.GetNameWithNumber(), tag.GetLang(), tag.IsPng)
        );
    }

    [Fact]
    public void Small_text_helpers()
    {
        // The part before the first underscore is skipped, a part without digits gives 0, and ".5"
        // is cut off as a tag.
        Assert.Equal([12, 0, 3], new FileTag("unit9_12_b_x3.5").SplitNumbers());
        Assert.False(FileTag.IsLangTagStatic("a.png", FileTagKind.png));
        Assert.Equal(" a\nb", " a\r\nb \r\n".TrimEndUnifyLF());
        Assert.Equal((true, false), ("a😀".ContainSurrogatePair(), "\ude00\ud83d".ContainSurrogatePair()));
    }
}
