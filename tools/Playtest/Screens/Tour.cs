using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Player;

namespace Hexfable.Playtest;

/// <summary>
/// The walks that lead to every screen, in one language and window size. Each starts a game of its own and goes by
/// pointer; what a player cannot bring about, such as a stalled server, is arranged behind the game's back.
/// </summary>
public sealed partial class Tour(Album album, string language, Vector2 size)
{
    static readonly OrderedDictionary<string, Action<Tour>> Walks = new()
    {
        ["start"] = tour => tour.FirstLaunch(),
        ["service"] = tour => tour.ServiceNotices(),
        ["home"] = tour => tour.Home(),
        ["chapters"] = tour => tour.Chapters(),
        ["characters"] = tour => tour.Characters(),
        ["friends"] = tour => tour.Friends(),
        ["options"] = tour => tour.Options(),
        ["play"] = tour => tour.Play(),
        ["failure"] = tour => tour.Failure(),
        ["league"] = tour => tour.League(),
        ["tools"] = tour => tour.DesignerTools(),
    };

    GameHarness game = null!;

    public static IReadOnlyDictionary<string, SystemLanguage> Languages { get; } =
        new Dictionary<string, SystemLanguage>
        {
            ["en"] = SystemLanguage.English,
            ["ja"] = SystemLanguage.Japanese,
            ["zh-CN"] = SystemLanguage.ChineseSimplified,
            ["zh-TW"] = SystemLanguage.ChineseTraditional,
        };

    public static string[] WalkNames => [.. Walks.Keys];

    public void Take(string walk) => Take(walk, Walks[walk]);

    /// <summary>Draws one level as it opens, under its own name.</summary>
    public void TakeStage(string level) => Take(level, tour => tour.OpenLevel(level));

    void Take(string page, Action<Tour> walk)
    {
        album.TurnTo(page);
        try
        {
            walk(this);
        }
        catch (PlaytestFailure failure)
        {
            album.AddFailure(game, failure);
        }
        finally
        {
            game?.Dispose();
            game = null!;
        }
    }

    /// <param name="player">The saved record; null for a first launch.</param>
    /// <param name="prepare">Prepares the backend.</param>
    /// <param name="dev">Switches the developer tools on.</param>
    GameHarness Launch(PreparedPlayer? player, Action<GameHarness>? prepare = null, bool dev = false)
    {
        game?.Dispose();
        return game = GameHarness.Launch(
            new HarnessOptions
            {
                Culture = language,
                ScreenSize = size,
                RealFonts = true,
                Game = new GameOptions { Dev = dev },
                Prepare = (_ => player?.Speaking(Languages[language]).Store()) + prepare,
            }
        );
    }

    /// <summary>On the map, once the achievements that a prepared record earns at once have all been announced.</summary>
    GameHarness AtMap(PreparedPlayer player, Action<GameHarness>? prepare = null)
    {
        Launch(player.With(record => record.requireReviewDone = true), prepare).PassTitle().ReachMap();
        var quietSince = Clock.RealSeconds;
        return game.Until(
            () =>
            {
                if (IsAnnouncing)
                    quietSince = Clock.RealSeconds;
                return Clock.RealSeconds > quietSince + 0.5f;
            },
            seconds: 180,
            "the last announcement"
        );
    }

    static bool IsAnnouncing => World.Find<AchievementDisplay>()!.displayUI!.Node.IsActive;

    /// <summary>Lets the backend answer, and windows finish opening or closing.</summary>
    GameHarness Rest() => game.Wait(0.4f).Until(() => !BackendManager.Instance.IsBusy).Wait(0.5f);

    /// <summary>Takes a picture of this very frame.</summary>
    void Catch(string name) => album.Add(game, name);

    /// <summary>Takes a picture once all has come to rest.</summary>
    void Look(string name) => album.Add(Rest(), name);

    void Visit(string name, string control, Action? inside = null) => Visit(name, () => game.Click(control), inside);

    /// <summary>Opens a window, takes its picture, and leaves it by the back key.</summary>
    void Visit(string name, Action open, Action? inside = null)
    {
        var below = GameHarness.TopWindow;
        open();
        Look(name);
        if (GameHarness.TopWindow == below)
            throw game.Failure($"The window '{name}' has not opened.");
        inside?.Invoke();
        game.Press(Key.Escape);
        Rest();
        if (GameHarness.TopWindow != below)
            throw game.Failure($"The window '{name}' has not closed.");
    }
}
