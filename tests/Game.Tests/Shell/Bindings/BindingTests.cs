/*
 * Exercises the components that carry game data into images, labels and buttons. Some are built
 * with bare widgets and called directly; others are added to a spawned node, and the game is
 * stepped so that they update themselves. The data comes from shared objects such as
 * PlayerDataManager, GameEnv and the masters, which ShellFixture.Start makes ready. The tests
 * change that data and read the widgets.
 */
using System;
using Hexfable.Data;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Tamber.TimeUtil;
using Xunit;

namespace Hexfable.Tests.Shell;

public sealed class BindingTests : IDisposable
{
    /// <summary>
    /// Created before the test body runs, because the bodies reach for shared instances at once;
    /// disposed after each test.
    /// </summary>
    readonly GameHarness game = ShellFixture.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_card_shows_its_character_once_and_blanks_for_nobody()
    {
        var jack = GameContent.Current.Get<UnitMaster>("jack");
        var card = new UnitDataInject
        {
            unitImage = new(),
            blockImage = new(),
            unitName = new(),
            equipObject = new(),
        };

        card.SetUnitId(jack.unitId);
        // The click component has no id of its own: it takes the one the target card holds and
        // leaves it in GameEnv for others to read.
        new UnitClickInject { targetUnit = card }.SetClickUnitId();
        Assert.Equal((jack.picture, jack.blockPicture), (card.unitImage.Picture!.Name, card.blockImage.Picture!.Name));
        Assert.Equal((jack.GetUnitName().mainText, true), (card.unitName.Content, card.equipObject.ActiveSelf));
        Assert.Equal(jack.unitId, GameEnv.Instance.lastClickUnitId);

        // Setting an id for the first time switched the equip object on. Setting the same id again
        // must leave it off, which shows that the card skips an unchanged character.
        card.Equip(false);
        card.SetUnitId(jack.unitId);
        Assert.False(card.equipObject.ActiveSelf);

        // With no character the id falls back to 0 and the image is disabled.
        card.SetUnitMaster(null);
        Assert.Equal((0, false), (card.unitId, card.unitImage.Enabled));
    }

    [Fact]
    public void A_level_without_a_chapter_gets_the_leagues_background_and_the_same_level_changes_nothing()
    {
        var inject = new ChapterBgImageInject { bg = new(), backPlane = new() };
        var loose = LevelDesignManager.Instance.CreateNewLevelData();

        // The first level belongs to a chapter and takes that chapter's picture. The loose one has
        // none, so it falls back to the league's picture and a back plane with an alpha of 98 /
        // 255, about 0.38.
        inject.EpisodeRefreshCore(GameHarness.MainLevelId(1));
        Assert.Equal("land_woods", inject.bg.Picture!.Name);
        inject.EpisodeRefreshCore(loose);
        Assert.Equal(("land_league", 98 / 255f), (inject.bg.Picture.Name, inject.backPlane.Color.A));

        // The emptied picture acts as a probe: if the same level were applied again, the picture
        // would be filled in once more.
        inject.bg.Picture = null;
        inject.EpisodeRefreshCore(loose);
        Assert.Null(inject.bg.Picture);
    }

    [Fact]
    public void The_developers_rows_show_what_the_mirror_knows_and_only_keep_an_unknown_id()
    {
        var mirror = PlayerDataManager.Instance.GetPlayerNetworkData();
        // Two flags are set at once, and the row writes them as one text, "follow, follower".
        mirror.friendInfos = [new() { PlayerId = "B0B", FriendState = FriendState.follow | FriendState.follower }];
        mirror.inventoryInfos = [new() { NetitemId = "item.hammer", RemainingUses = 2 }];
        var friend = new FriendInfoInject
        {
            displayName = new(),
            follow = new(),
            etc = new(),
        };
        var stock = new InventoryInfoInject { displayName = new(), etc = new() };

        // The second id is not in the mirror, so PlayerId changes while the labels keep what B0B
        // wrote. The stock row joins the id and the remaining uses, here 2.
        friend.UpdateFriendInfo("B0B");
        friend.UpdateFriendInfo("nobody");
        stock.UpdateInventoryInfo("item.hammer");

        Assert.Equal(
            ("nobody", "B0B", "follow, follower"),
            (friend.PlayerId, friend.etc.Content, friend.follow.Content)
        );
        Assert.Equal("item.hammer:2", stock.etc.Content);
    }

    [Fact]
    public void Hearts_show_full_then_the_time_to_the_next_and_endless_hearts_count_their_own_time()
    {
        var player = PlayerDataManager.Instance;
        var hearts = new Node().Spawn().Add(new HeartInject { heartNumber = new(), heart_time = new() });
        game.Step();
        Assert.Equal(
            (player.GetStaminaMax(), player.GetLocaleTextString("ui.HeartIsFull")),
            (hearts.heartNumber.value, hearts.heart_time.Content)
        );

        // One heart short of full, the label changes from the full text to the countdown for the
        // next heart, not for all of them.
        player.DecStamina(1);
        game.Step();
        Assert.Equal(player.GetStaminaMax() - 1, hearts.heartNumber.value);
        Assert.Equal(player.GetStaminaRecoveryTimeSpan(toFull: false).TimeSpanToStringSec(), hearts.heart_time.Content);

        // An hour of endless hearts is 3600 seconds, and the step after it already uses up some of
        // that, so the label starts with 59 and not 60.
        player.AddStaminaInfinity(3600);
        game.Step();
        Assert.True(hearts.heartNumber.isInfinity);
        Assert.StartsWith("59:", hearts.heart_time.Content);
    }

    [Theory, InlineData(ClickInjectType.cancel, "キャンセル音"), InlineData(ClickInjectType.decide, null)]
    public void The_back_key_presses_only_a_button_that_cancels(ClickInjectType type, string? sound)
    {
        var button = new Node().Spawn().Add<Button>();
        var inject = button.Node.Add(
            new ClickInject
            {
                type = type,
                backButtonPolling = true,
                button = button,
            }
        );
        // Playing the clip is all the click does, so a sound proves that the key pressed the
        // button. Only the first named clip is kept.
        button.Clicked.Bind(() => inject.PlayClickClip());
        string? heard = null;
        World.Shared<Speaker>().Sent += command => heard ??= command.Clip?.Name;

        game.Press(Key.Escape).Step(2);

        Assert.Equal(sound, heard);
    }

    [Fact]
    public void A_node_for_the_beta_menu_shows_only_while_that_is_on()
    {
        var target = new Node();
        // The beta flag is off, so adding the component to a spawned node hides the target at
        // once.
        var inject = new Node()
            .Spawn()
            .Add(new ModalObjectInject { 対象のオブジェクト = target, ベータメニューオン状態でなければ非表示 = true });
        Assert.False(target.ActiveSelf);

        GameEnv.Instance.isBetaMenu = true;
        // Runs the enabling step again, which is where the flag is read.
        inject.ForceOnEnable();

        Assert.True(target.ActiveSelf);
    }
}
