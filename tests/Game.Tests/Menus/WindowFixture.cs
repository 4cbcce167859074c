using System;
using Hexfable.Online;
using Hexfable.Playtest;
using Hexfable.Tests.Play;

namespace Hexfable.Tests.Menus;

/// <summary>A game on the map, for tests that click through the menus' windows.</summary>
public abstract class WindowFixture : RoadFixture, IDisposable
{
    GameHarness? game;

    protected GameHarness Game => game ??= GameHarness.AtMap();

    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected GameHarness Start(GameHarness started) => game = started;

    /// <param name="player">The record to start from.</param>
    /// <param name="account">Prepares the player's account on the backend.</param>
    protected GameHarness Start(PreparedPlayer player, Action<GameHarness>? account = null) =>
        Start(GameHarness.AtMap(new HarnessOptions { Prepare = (_ => player.Store()) + account }));

    /// <summary>Lets requests be answered and windows come to rest.</summary>
    protected void Settle() => Game.Until(() => !BackendManager.Instance.IsBusy).Wait(0.6f);
}
