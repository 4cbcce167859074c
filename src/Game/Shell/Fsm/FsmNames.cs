namespace Hexfable.Shell;

/// <summary>The names of machines. <see cref="FSM"/> stands for the first machine of a node, whatever its name.</summary>
public enum FsmNames
{
    FSM,
    FSM_ChangeScrollPosition,
    FSM_Manager,
    FSM_State,
    FSM_BoxState,
    FSM_BoxManager,
    FSM_Tab,
    FSM_Manager_Switch,
    FSM_Manager_Gauge,
    FSM_Button,
    FSM_Level,
    FSM_ExpCardStateChanger,
    FSM_ExpCardManager,
    FSM_BoxLock,
    FSM_NewIcon,
}

/// <summary>The resting states that code waits for.</summary>
public enum FsmStates
{
    StartIdle,
    Idle,
    WaitLoop,
}
