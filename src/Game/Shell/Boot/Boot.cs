using System.Collections;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>The first thing that runs: it covers the screen and has the puzzle scene loaded behind the cover.</summary>
public sealed class Boot : Component
{
    protected override void OnStart()
    {
        LoadScreen.InstanceOrNull?.ShowNavBar(true);
        Log.Enabled = false;
        StartRoutine(BootWait());
    }

    protected override void OnDestroy() => Log.Info($"BootWait:loadFinish?:{Clock.RealSeconds}");

    static IEnumerator BootWait()
    {
        Log.Info($"BootWait:toLoading:{Clock.RealSeconds}");
        LoadScreen.ToLoading();
        while (!LoadScreen.IsLoadScreenLoadingLoop())
            yield return null;

        Log.Info($"BootWait:loadStart:{Clock.RealSeconds}");
        var load = World.Current.Scenes.Load(GameEnv.PuzzleScene);
        while (!load.IsDone)
            yield return null;
        LoadScreen.FromLoading();
    }
}
