using Tamber;

namespace Hexfable.Shell;

/// <summary>A lesson, as a talk between the witch and her cat.</summary>
public sealed partial class GameEventCanvas : RestartableView
{
    public enum GameEventResult
    {
        Finish,
    }

    public static GameEventCanvas? Instance => Registered<GameEventCanvas>.Instance;

    // TODO: the talk itself
    public GameEventResult? GetGameEventResult { get; private set; }

    protected override void OnCreate() => Registered<GameEventCanvas>.Instance = this;
}
