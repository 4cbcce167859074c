using System.Collections;
using Hexfable.Data;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

// Every change of course reloads the puzzle scene; these flags tell the new one why.
public sealed partial class GameEnv
{
    public const string PuzzleScene = "puzzle";

    public bool isEditMode;

    /// <summary>The level being edited is being tried out.</summary>
    public bool isTestPlayMode;

    /// <summary>The reload skips the title.</summary>
    public bool isRestart;
    public bool isRetry;

    /// <summary>The chapter map comes up without the stage preview.</summary>
    public bool isGoMap;

    public void OnRestartButton(bool retry)
    {
        isRetry = retry;
        Reload(restart: true, goMap: false);
    }

    public void OnGoMapButton() => Reload(restart: true, goMap: true);

    public void OnRebootButton()
    {
        isEditMode = isTestPlayMode = false;
        Reload(restart: false, goMap: false);
    }

    /// <summary>Enters the level editor or, inside it, switches between editing and test play.</summary>
    public void OnTestPlayButton()
    {
        isTestPlayMode = isEditMode && !isTestPlayMode;
        isEditMode = true;
        Reload(restart: true, goMap: false);
    }

    void Reload(bool restart, bool goMap)
    {
        (isRestart, isGoMap) = (restart, goMap);
        StartRoutine(RestartButtonRoutine());
    }

    IEnumerator RestartButtonRoutine()
    {
        var load = World.Current.Scenes.Load(PuzzleScene);
        yield return () => load.IsDone;
        OnButton_Setting(off: true);
        // The open menus went with the old scene; a flag left behind would hold up the new one for ever.
        MasterManager.InstanceOrNull?.MenuClose(MenuOpenFlag.All);
    }
}
