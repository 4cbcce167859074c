/*
 * Checks how texts and pictures follow the player's language, including fonts, time formats and
 * fallbacks. UiFixture starts a game with a player in a chosen language, while GameHarness.Empty
 * starts one without a player. The views are shown on a node and then changed through their
 * setters, and the text or picture on display is compared.
 */
using System;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Shell.Kit;

namespace Hexfable.Tests.Shell;

public sealed class LocaleViewTests
{
    [Fact]
    public void A_label_shows_the_players_language_in_its_font_and_keeps_what_code_put_there()
    {
        using var game = UiFixture.Start(SystemLanguage.ChineseTraditional);
        game.Show(Label("ui.Kit_Close").Ref(out LocaleTextInject view).Ref(out Text text));
        Assert.Equal(("關閉", Font.TraditionalChinese), (view.text, text.Font));

        view.ToggleForceJapanese();
        Assert.Equal(("とじる", Font.Japanese), (view.text, text.Font));

        // The font follows the tag given here, not the player's language. Neither a restart nor an
        // unknown text id replaces text set by code.
        view.SetText("mine", FileTagKind.zhcn);
        view.Restart();
        view.SetTextId("ui.NoSuchText");
        Assert.Equal(("mine", Font.SimplifiedChinese), (view.text, text.Font));
    }

    [Fact]
    public void Without_a_player_an_unknown_device_language_reads_English_and_formats_do_nothing()
    {
        // French is not among the supported languages, so the label falls back to English. Without
        // a player the time format leaves the label alone, and it still reads Close.
        using var game = GameHarness.Empty(new HarnessOptions { Culture = "fr-FR" });
        game.Show(Label("ui.Kit_Close").Ref(out LocaleTextInject view));

        view.SetTextTimeLeft(TimeSpan.FromHours(1));

        Assert.Equal("Close", view.text);
    }

    /// <summary>
    /// Parts of a unit are cut off, so 239 minutes, or 3 h 59 min, reads as 3h, and 0.75 as 0. 1440
    /// minutes are exactly one day, and a negative time counts as 0.
    /// </summary>
    [
        Theory,
        InlineData(-90, "0 min left"),
        InlineData(0.75, "0 min left"),
        InlineData(239, "3h left"),
        InlineData(1440, "1d left")
    ]
    public void A_remaining_time_shows_in_its_largest_unit(double minutes, string expected)
    {
        using var game = UiFixture.Start().Show(Label(out LocaleTextInject view));
        view.SetTextTimeLeft(TimeSpan.FromMinutes(minutes));
        Assert.Equal(expected, view.text);
    }

    [Fact]
    public void A_list_view_chooses_its_entry_each_time_it_appears()
    {
        var view = new LocaleTextsInject { textIds = [new("ui.Kit_Yes"), new("ui.Kit_No")] };
        using var game = UiFixture.Start().Show(Box().Having(new Text()).Having(view));
        Assert.Equal("Yes", view.text);

        view.textIndex = 1;
        // A new index shows nothing by itself; hiding the node and showing it again makes the view
        // choose entry 1.
        view.Node.Hidden().SetActive(true);
        // Replaces entry 0 while entry 1 is on display, so the visible text stays No.
        view.SetTextId("ui.Kit_Back");
        // Index 2 lies past the two entries, and the call changes nothing.
        view.SetTextId(new LocaleTextID("ui.Kit_Ok"), 2);

        Assert.Equal(("No", "ui.Kit_Back"), (view.text, view.textIds[0].textId));
    }

    /// <summary>
    /// The player reads simplified Chinese: that variant is taken first and the English one next. A
    /// traditional Chinese variant is no substitute, so the base picture shows.
    /// </summary>
    [
        Theory,
        InlineData("logo.zhcn", "logo.zhcn"),
        InlineData("logo.enus", "logo.enus"),
        InlineData("logo.zhtw", "base")
    ]
    public void A_picture_falls_back_to_English_and_then_to_the_base(string variant, string shown)
    {
        var view = new LocaleImageInject();
        using var game = UiFixture.Start(SystemLanguage.ChineseSimplified).Show(Slot(out Image image).Having(view));

        view.Setimages(Picture.FromSvg("base", ""), [Picture.FromSvg(variant, "")]);

        Assert.Equal(shown, image.Picture?.Name);
    }
}
