/*
 * Checks how a player earns, previews, confirms and changes the parts of the card that friends
 * see. Each test starts its own game at the map, goes to the Friends tab and opens the card editor
 * or the icon picker. Choices are read from the rows and the preview, while Mirror.AvatarUrl shows
 * what was really kept. That text joins its parts with slashes, with the icon first and the base
 * second.
 */
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Menus;
using Hexfable.Player;
using Hexfable.Playtest;
using Xunit;
using static Hexfable.Tests.Menus.MenuSteps;

namespace Hexfable.Tests.Menus;

public class PlayerCardTests : MapFixture
{
    static MyCardEditWindow Editor => MyCardEditWindow.Instance!;
    static BtnCardIcon[] Icons => The<MyCardEditIconGroup>().compos;
    static BtnCardBase[] Bases => The<MyCardEditBaseGroup>().compos;

    [Fact]
    public void Icons_are_earned_by_owning_by_level_20_and_by_a_perfect_episode()
    {
        using var game = GameHarness
            .AtMap(PreparedPlayer.Returning.ClearedUpTo(50).Owning("alice"))
            .Escape()
            .Tab("Friends");
        // Records and masters are changed before the editor opens, so that its rows are judged by
        // the new values.
        RecordOf("jack").level = Unit.LevelMax;
        Character("goku").comingSoon = true;
        GameContent.Current.Get<CardIconMaster>("storybook").disabled = true;
        OpenEditor(game);

        string[] earned =
        [
            "akazukin_asleep",
            "alice_asleep",
            "cinderella_asleep",
            "jack_asleep",
            "neko_asleep",
            "owl",
            "won_episode_1",
            "won_mastery_jack",
        ];
        // Sorted before the comparison, so the test does not depend on the order on screen.
        Assert.Equal(earned, Icons.Where(row => row.button.Interactable).Select(row => row.sortKey).Order());
        Assert.All(Icons, row => Assert.NotEqual(row.button.Interactable, row.lockObject!.ActiveSelf));
        Assert.DoesNotContain(Icons, row => row.sortKey == "goku_asleep");

        var before = Editor.GetNowIcon();
        // A click on the lock leaves the choice alone and tells how to earn the icon; choosing an
        // owned icon brings the general hint back.
        game.Click(Icons.Single(row => row.sortKey == "won_mastery_alice").lockObject!);
        Assert.Equal(before, Editor.GetNowIcon());
        Assert.Contains("Yours once Alice reaches level 20.", TextsOn(Editor.Node));

        game.Click(Icons.Single(row => row.sortKey == "owl")).Step();
        Assert.Equal("owl", Editor.GetNowIcon()!.id);
        Assert.DoesNotContain("Yours once Alice reaches level 20.", TextsOn(Editor.Node));
        Assert.Contains("Friends and league rivals see this card.", TextsOn(Editor.Node));
    }

    [Fact]
    public void A_choice_shows_at_once_and_is_dropped_unless_confirmed()
    {
        using var game = OpenEditor(GameHarness.AtMap().Tab("Friends"));
        var before = Mirror.AvatarUrl;

        game.Click("Bases").Click(Bases.Single(row => row.sortKey == "sea")).Step();
        Assert.Equal("card_base_sea", Editor.myCard.cardBase!.Picture!.Name);
        Assert.Equal("sea", Bases.Single(row => row.equipObject!.ActiveSelf).sortKey);

        // Leaving by Escape confirms nothing, so the reopened editor has to start from the kept
        // card again.
        OpenEditor(game.Escape());
        Assert.Equal((before, "card_base_meadow"), (Mirror.AvatarUrl, Editor.myCard.cardBase.Picture!.Name));
        Assert.Equal("meadow", Bases.Single(row => row.equipObject!.ActiveSelf).sortKey);
    }

    [Fact]
    public void The_icon_picker_marks_the_cards_icon_and_replaces_it_alone()
    {
        using var game = GameHarness.AtMap(
            Story(
                PreparedPlayer.Returning,
                prepare: it => it.OwnAccount().Ask(new UpdateAvatarUrlRequest("jack_asleep/sea/gold"))
            )
        );
        game.Tab("Friends").Click("friend.Add").Click("friend.Icon").Rest();
        // The card keeps the sleeping icon, but the friend window draws the same character awake.
        Assert.Equal(("jack", "jack_awake"), (Marked(), The<FriendPlusWindow>().avatar!.Picture!.Name));

        game.Pick<MyIconChangeWindow>("neko");
        Assert.Equal("neko", Marked());
        game.Click(The<MyIconChangeWindow>().decide).Escape();

        // Only the first part changes; base and last part stay as they were.
        Assert.Equal("neko_asleep/sea/gold", Mirror.AvatarUrl);
        Assert.Equal("neko_awake", AreaFriendWindow.Instance!.fds[0].userImage!.Picture!.Name);

        static string Marked()
        {
            var rows = The<MyIconChangeWindow>().unitButtons;
            // The row in use is the one that cannot be pressed, which is how the next line finds
            // it.
            Assert.All(rows, row => Assert.NotEqual(row.button.Interactable, row.unit.equipObject!.ActiveSelf));
            return rows.Single(row => !row.button.Interactable).unit.GetUnitMaster()!.Name;
        }
    }

    /// <summary>
    /// Clicks the player's own row, so the Friends tab has to be open; Single throws if that row is
    /// missing.
    /// </summary>
    static GameHarness OpenEditor(GameHarness game) =>
        game.Click(AreaFriendWindow.Instance!.fds.Single(row => row.IsMe)).Rest();
}
