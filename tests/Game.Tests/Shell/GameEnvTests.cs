/*
 * Checks the game-wide settings held by GameEnv: frame rate, current level, star rewards, restart
 * modes and debug menu listeners. The harness field starts the shipped content before each test
 * and is disposed after it. The tests call GameEnv directly and let the game step where a change
 * takes effect later.
 */
using System;
using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Hexfable.Tests.Data;
using Xunit;

namespace Hexfable.Tests.Shell;

public sealed class GameEnvTests : IDisposable
{
    readonly GameHarness game = ContentFiles.Shipped.Run();

    static GameEnv Env => GameEnv.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_last_rate_of_a_frame_applies_and_a_keep_returns_to_it()
    {
        PlayerTemplates.Manager.Create();
        GameEnv.ChangeFps(60);
        GameEnv.ChangeFps(20);
        // A new rate waits for the next step, so the old 30 still stands here. Of the two requests
        // made in this frame, the later one, 20, wins.
        Assert.Equal(30, Platform.TargetFrameRate);
        game.Step();
        Assert.Equal(20, Platform.TargetFrameRate);

        // The arguments are seconds, and the later call replaces the longer one: 60 still holds
        // after 0.9 seconds, and by 1.2 the rate is back at 20.
        GameEnv.KeepFps60(5);
        GameEnv.KeepFps60(1);
        game.Wait(0.9f);
        Assert.Equal(60, Platform.TargetFrameRate);
        game.Wait(0.3f);
        Assert.Equal(20, Platform.TargetFrameRate);
    }

    [Fact]
    public void A_detour_remembers_the_level_of_the_map()
    {
        // The first backup stores 3, and the second leaves it alone rather than storing 7. A plain
        // set drops the stored level, so the chapter then follows 4.
        Env.SetLevelId(3);
        Env.SetLevelId(7, backup: true);
        Env.SetLevelId(8, backup: true);
        Assert.Equal((8, 3), (Env.numLevelId, Env.GetLevelIdForChapter()));
        Env.SetLevelId(4);
        Assert.Equal(4, Env.GetLevelIdForChapter());
    }

    [Fact]
    public void Stars_wait_until_they_are_cleared()
    {
        // A level without any stars asks for no star action.
        Env.SetStarGetParam(0, 5, 0, 0, true);
        Assert.False(Env.NeedStarGetAction());
        Env.SetStarGetParam(2, 0, 1, 7, true);
        // Read twice because TakeOutStarGetParam leaves the values where they are;
        // ClearStarGetParam is what resets them.
        Assert.Equal([(2, 0, 1, 7, true), (2, 0, 1, 7, true)], [Stars(), Stars()]);
        Env.ClearStarGetParam();
        Assert.Equal((0, 0, 0, 0, false), Stars());

        static (int, int, int, int, bool) Stars()
        {
            Env.TakeOutStarGetParam(out var star, out var level, out var add, out var league, out var levelUp);
            return (star, level, add, league, levelUp);
        }
    }

    [Fact]
    public void A_reload_keeps_the_first_managers_and_closes_every_menu()
    {
        // Loading this scene builds a second copy of both managers, which is how the test provokes
        // duplicates.
        World.Current.Scenes.Define(
            GameEnv.PuzzleScene,
            () => [DataTemplates.Masters.Build(), DataTemplates.Env.Build()]
        );
        // Taken before the reload, so the comparison below proves that the survivors are the first
        // objects and not their copies.
        var (env, masters) = (Env, MasterManager.Instance);
        masters.MenuOpen(MenuOpenFlag.Edit | MenuOpenFlag.Setting);

        env.OnTestPlayButton();
        game.Step(5);

        Assert.Equal(
            (env, masters),
            (Assert.Single(World.FindAll<GameEnv>()), Assert.Single(World.FindAll<MasterManager>()))
        );
        Assert.False(masters.isMenuOpen(MenuOpenFlag.All));
        // The first press restarts into edit mode, the second switches to test play, and a reboot
        // clears the three flags.
        Assert.Equal((true, true, false), (env.isRestart, env.isEditMode, env.isTestPlayMode));
        env.OnTestPlayButton();
        Assert.True(env.isTestPlayMode);
        env.OnRebootButton();
        Assert.Equal((false, false, false), (env.isRestart, env.isEditMode, env.isTestPlayMode));
    }

    [Fact]
    public void A_view_hears_of_the_debug_menu_once_and_only_while_it_lives()
    {
        var view = new Node().Spawn().Add<Listener>();
        Env.AddDebugMenuListener(view);
        Env.AddDebugMenuListener(view);
        Env.isDebugMenu = true;
        Env.ChangeAllDebugMenu();
        view.Node.Destroy();
        game.Step();
        Env.ChangeAllDebugMenu();
        // The false comes from registering, which reports the present setting, and the true from
        // the first round of changes. Adding the view twice doubles neither, and the round after
        // its destruction adds nothing.
        Assert.Equal([false, true], view.Heard);
    }

    sealed class Listener : Component, IDebugMenuChange
    {
        public List<bool> Heard { get; } = [];

        public void ChangeDebugMenu(bool isDebugMenu) => Heard.Add(isDebugMenu);
    }
}
