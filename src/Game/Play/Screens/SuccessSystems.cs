using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>Marks the screen of a clear. It has nothing to pull itself.</summary>
public sealed class SuccessCanvas : RestartableView
{
    public override void Restart() { }
}

/// <summary>The button that leads from a clear back to the map.</summary>
public sealed class SuccessMapSystem : Component
{
    public void OnClick() => PuzzleMain.Instance?.TransitReturnMap();
}

/// <summary>The button that leads to the next level, or to the map when there is none.</summary>
public sealed class SuccessNextSystem : Component
{
    public void OnClick()
    {
        if (PuzzleMain.Instance is not { } main)
            return;

        var next = main.GetSuccessNextLevelId();
        if (next < 0)
        {
            main.TransitReturnMap();
            return;
        }

        var env = GameEnv.Instance;
        main.TransitRestartTo(next, env.IsLeagueMode);
        Debug.Instance.Log(
            "SuccessNextSystem:LevelId:{0}:{1}",
            env.numLevelId,
            LevelDesignManager.Instance.GetLevelName(env.numLevelId)
        );
    }
}

/// <summary>The button that plays a cleared level again. Daily and league levels have none.</summary>
public sealed class SuccessRestartSystem : Component
{
    public Button restart = null!;

    public void OnClick() => PuzzleMain.Instance?.TransitRestart(heartBreak: false);

    protected override void OnEnable() => restart.Node.SetActive(!CurrentLevel.IsDaily && !CurrentLevel.IsLeague);
}
