using System;
using Hexfable.Data;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Online;

/// <summary>The managers of the puzzle scene over the embedded backend, with a camera but no screen.</summary>
public abstract class OnlineFixture : GameFixture, IDisposable
{
    protected OnlineFixture()
    {
        DataTemplates.Masters.Create();
        DataTemplates.Env.Create();
        DataTemplates.Levels.Create();
        PlayerTemplates.Manager.Create();
        AudioTemplates.Manager.Create();
        OnlineTemplates.Services.Create();
        WidgetTemplates.Camera.Create();
        Game.Step();
    }

    protected static BackendManager Backend => BackendManager.Instance;

    protected GameHarness Game { get; } = GameHarness.Empty();
    protected TestNetwork Network => Game.Network;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames until the request queue is empty.</summary>
    protected void Settle() => Game.Step().Until(() => !Backend.IsBusy);

    protected void SignIn()
    {
        Backend.UpdateUserDatas(createAccount: true, forceReLogin: true);
        Settle();
        Assert.Null(Backend.LastError);
    }
}
