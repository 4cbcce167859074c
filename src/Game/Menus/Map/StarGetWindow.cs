using System;
using System.Diagnostics.CodeAnalysis;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Announces, back on the map, the stars that a clear has won.</summary>
public sealed class StarGetWindow : Component
{
    public FsmGateway gateway = null!;

    Action? startIdleAction;

    public static StarGetWindow? Instance => Registered<StarGetWindow>.Instance;

    /// <summary>Its close action is still to run, and it runs while the window is on the screen.</summary>
    public bool IsAnnouncing => startIdleAction is not null && Node.IsActive;

    /// <param name="leagueLevel">0 for a level of the story.</param>
    /// <param name="add">The stars that a league clear adds. They are not shown.</param>
    /// <param name="close">Runs once the announcement is over.</param>
    [SuppressMessage("Style", "IDE0060", Justification = "The stars that a league clear adds are not shown.")]
    public void OpenStarGetWindow(int levelNumber, int leagueLevel, int star, int add, int newStamp, Action? close)
    {
        var isLeague = leagueLevel > 0;
        gateway.SetIntValue(FsmVars.Input_LevelNumber, isLeague ? leagueLevel : levelNumber);
        gateway.SetIntValue(FsmVars.Input_StarNumber, star);
        gateway.SetIntValue(FsmVars.Input_LevelStamp, newStamp);
        gateway.SetBoolValue(FsmVars.Switch_LeagueIsOn, isLeague);
        if (isLeague)
            gateway.SetEnumValue(FsmVars.Enum_Difficulty, GameEnv.Instance.leagueHardState);
        gateway.SendEvent(FsmEvents.Open);
        startIdleAction = close;
    }

    protected override void OnCreate() => Registered<StarGetWindow>.Instance = this;

    protected override void OnUpdate()
    {
        if (startIdleAction is not { } close || !gateway.IsStableState(FsmStates.StartIdle))
            return;
        startIdleAction = null;
        close();
    }
}
