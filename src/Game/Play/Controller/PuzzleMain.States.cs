/*
 * Names the states of the puzzle scene and ties each to the routine that runs it. OnStart hands
 * AddStates to initState, and OnUpdate then steps the routine of the current State. Routines
 * choose their successor by setting State or by yielding HandOverTo, so the order of play lies in
 * the routines and not in the order of the members here.
 */
namespace Hexfable.Play;

public partial class PuzzleMain
{
    /// <summary>
    /// A new member also needs an addState line in AddStates. Attention has the value 0 and is
    /// therefore what State holds before anything is assigned.
    /// </summary>
    public enum GameState
    {
        Attention,
        Title,
        TitleTouchBranch,

        /// <summary>The terms of service are asked.</summary>
        Accept,
        RestartBranch,
        ModeSelect,
        StageSelect,

        /// <summary>Looks for the next thing that waits for the player on the map.</summary>
        ChapterMapInspectAchievement,
        GettingWindowWait,
        CommonGetWindowWait,

        /// <summary>The map is in the player's hands.</summary>
        ChapterMapUIMove,
        GameSetup,
        CreateField,
        CreateFieldWait,

        /// <summary>A lesson is told.</summary>
        GameEvent,
        GameStart,

        /// <summary>The items taken into the play act.</summary>
        BaggageItems,

        /// <summary>The board is in the player's hands.</summary>
        GameMove,
        Shuffle,

        /// <summary>The board resolves a move.</summary>
        BlockMove,
        GameResultCheckBeforeWait,
        GameResultCheck,

        /// <summary>The bonus phase runs.</summary>
        QuendraWait,
        GameResult,
        GameResultWait,
        ExtraMove,
        Restart,
        HeartBreakAndRetry,
        ReturnMap,
        ReturnTitle,
        EditStart,
        EditMove,
    }

    /// <summary>The kind of gesture that the current touch is.</summary>
    public enum GameMoveState
    {
        Idle,
        UnitTouch,
        BlockTouch,
        HUDItemTouch,
        UnitSkillSelect,
    }

    /// <summary>
    /// Runs through initState before OnStart has filled env and the managers, so nothing here may
    /// read those fields directly; routines and lambdas read them later, when their state runs.
    /// </summary>
    void AddStates()
    {
        addState(GameState.Attention, Attention);
        addState(GameState.Title, Title);
        addState(GameState.TitleTouchBranch, TitleTouchBranch);
        addState(GameState.Accept, Accept);
        addState(GameState.RestartBranch, RestartBranch);
        addState(GameState.ModeSelect, ModeSelect);
        addState(GameState.StageSelect, StageSelect);
        addState(GameState.ChapterMapInspectAchievement, ChapterMapInspectAchievement);
        addState(GameState.GettingWindowWait, GettingWindowWait);
        addState(GameState.CommonGetWindowWait, CommonGetWindowWait);
        addState(GameState.ChapterMapUIMove, ChapterMapUIMove);
        addState(GameState.GameSetup, GameSetup);
        addState(GameState.CreateField, CreateField);
        addState(GameState.CreateFieldWait, CreateFieldWait);
        addState(GameState.GameEvent, GameEvent);
        addState(GameState.GameStart, GameStart);
        addState(GameState.BaggageItems, BaggageItems);
        addState(GameState.GameMove, GameMove);
        addState(GameState.Shuffle, Shuffle);
        addState(GameState.BlockMove, BlockMove);
        addState(GameState.GameResultCheckBeforeWait, GameResultCheckBeforeWait);
        addState(GameState.GameResultCheck, GameResultCheck);
        addState(GameState.QuendraWait, QuendraWait);
        addState(GameState.GameResult, GameResult);
        // Has no work and names no successor, so the state stays until something else sets State,
        // as TransitExtraMove does.
        addState(GameState.GameResultWait, () => Done);
        addState(GameState.ExtraMove, ExtraMove);
        addState(GameState.Restart, () => Reload(() => env.OnRestartButton(retry: false)));
        addState(GameState.HeartBreakAndRetry, HeartBreakAndRetry);
        // The lambda is needed although the method takes no arguments: env.OnGoMapButton written
        // outside it would be evaluated now, while env is still null.
        addState(GameState.ReturnMap, () => Reload(env.OnGoMapButton));
        addState(GameState.ReturnTitle, () => Reload(env.OnRebootButton));
        addState(GameState.EditStart, EditStart);
        addState(GameState.EditMove, EditMove);
        // Only the default start: OnStart replaces it with RestartBranch when env.isRestart is
        // set.
        State = GameState.Attention;
    }
}
