/*
 * Follows the cover that hides loading. ToLoading raises it, IsLoadScreenLoadingLoop turns true
 * once it is fully up, FromLoading lowers it, and CheckLoadFinished turns true once it is gone;
 * callers must wait for these states by stepping the game. These static calls act on the single
 * LoadScreen alive. Two tests launch the whole game, while the others create a cover in the
 * smaller shell fixture.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Shell;

public sealed class LoadScreenTests
{
    [Fact]
    public void The_puzzle_scene_is_loaded_only_once_the_cover_is_fully_up()
    {
        using var game = GameHarness.Launch();
        game.Step(2);
        Assert.False(LoadScreen.IsLoadScreenLoadingLoop());
        var cover = LoadScreen.Instance;
        Assert.True(cover.isShowNavBar);

        // Stops at the first frame with the cover fully up. The puzzle scene's FrontCanvas must
        // not exist yet, but has to follow within 0.2 seconds.
        game.Until(LoadScreen.IsLoadScreenLoadingLoop);
        Assert.Null(FrontCanvas.Instance);
        Assert.NotEqual("", cover.text!.text);

        game.Until(() => FrontCanvas.Instance is not null, seconds: 0.2f);
        // Boot went away with its scene, whereas the cover outlives the change.
        Assert.Null(World.Find<Boot>());
        Assert.True(cover.IsAlive);
        Assert.False(Log.Enabled);
    }

    /// <summary>
    /// The frame counts raise the cover again at once, early in its way down, and after a longer
    /// wait. None of them may leave it stuck.
    /// </summary>
    [Theory, InlineData(0), InlineData(1), InlineData(3), InlineData(30)]
    public void The_cover_comes_back_however_soon_after_being_lowered(int frames)
    {
        using var game = WithCover();
        LoadScreen.ToLoading();
        game.Until(LoadScreen.IsLoadScreenLoadingLoop, seconds: 1);

        LoadScreen.FromLoading();
        game.Step(frames);
        LoadScreen.ToLoading();
        game.Until(LoadScreen.IsLoadScreenLoadingLoop, seconds: 1);
        // While up, the cover takes touches at the middle of the screen; once gone it must let
        // them through.
        Assert.NotNull(EventSystem.Current.HitAt(Screen.Size / 2));

        LoadScreen.FromLoading();
        Assert.False(LoadScreen.CheckLoadFinished());
        game.Until(LoadScreen.CheckLoadFinished, seconds: 1);
        Assert.Null(EventSystem.Current.HitAt(Screen.Size / 2));
    }

    [Fact]
    public void Tips_are_drawn_from_those_the_player_may_see()
    {
        using var game = WithCover();
        var tips = DataAssetLoader.GetTipsMasters()!;
        // Changes the loaded tip itself, so the cover sees it too. Until the unlock preference is
        // set, only tips marked beforeTutorial may come up.
        tips[0].disabled = true;
        Assert.Equal(IdsOf(tips[1..].Where(tip => tip.beforeTutorial)), Draw());

        Preferences.SetInt(MasterManager.PP_TipsUnlock, 1);
        Assert.Equal(IdsOf(tips[1..]), Draw());

        // With no tip left to choose from, the cover keeps the text it had.
        var last = LoadScreen.Instance.text!.textId!.textId;
        Array.ForEach(tips, tip => tip.disabled = true);
        Assert.Equal([last], Draw());

        static HashSet<string> IdsOf(IEnumerable<TipsMaster> some) => [.. some.Select(tip => tip.textL.textId)];

        // Each ToLoading draws a tip anew, with no step in between. The draw is by chance, so 300
        // tries make it very unlikely that an allowed tip is missed.
        static HashSet<string> Draw() =>
            [
                .. Enumerable
                    .Range(0, 300)
                    .Select(_ =>
                    {
                        LoadScreen.ToLoading();
                        return LoadScreen.Instance.text!.textId!.textId;
                    }),
            ];
    }

    [Fact]
    public void The_pictures_parsed_before_the_first_frame_are_all_that_the_cover_shows()
    {
        using var game = GameHarness.Launch();
        game.Until(LoadScreen.IsLoadScreenLoadingLoop);
        // The query runs only at ToHashSet below, so the Find check comes before its calls to
        // Pictures.Get and sees what the launch itself has parsed.
        var named = HexfableGame
            .CoverPictures.Select(Pictures.Get)
            .Concat(HexfableGame.TipPictures(GameContent.Current));
        Assert.All(HexfableGame.CoverPictures, name => Assert.NotNull(Pictures.Find(name)));

        // Hidden images are included, and those without a picture are left out by OfType.
        var shown = LoadScreen
            .Instance.Node.GetAllInChildren<Image>(includeInactive: true)
            .Select(image => image.Picture);
        Assert.Subset(named.ToHashSet(), shown.OfType<Picture>().ToHashSet());
        Assert.Contains(LoadScreen.Instance.image!.Picture, HexfableGame.TipPictures(GameContent.Current));
    }

    [Fact]
    public void Without_a_cover_callers_are_warned_and_a_second_cover_removes_itself()
    {
        using var game = ShellFixture.Start();
        LoadScreen.ToLoading();
        Assert.Contains("LoadScreen not found", game.LogLines);
        Assert.False(LoadScreen.IsLoadScreenLoadingLoop() || LoadScreen.CheckLoadFinished());

        var first = LoadScreenTemplates.Cover.Create();
        // The newer cover gives way, and the one already in use stays the instance.
        LoadScreenTemplates.Cover.Create();
        game.Step();
        Assert.Same(first, Assert.Single(World.FindAll<LoadScreen>()));
    }

    /// <summary>
    /// The step lets the new cover start before a test raises it.
    /// </summary>
    static GameHarness WithCover()
    {
        var game = ShellFixture.Start();
        LoadScreenTemplates.Cover.Create();
        return game.Step();
    }
}
