/*
 * Registers a coroutine for each state it runs and passes the current State to updateState every
 * frame. The set-up and start coroutines do no more than set the next State, so the walk ends in
 * GameMove, which leaves State alone. Other code can move it on through the public setter.
 */
using System.Collections;
using System.Linq;
using Hexfable.Engine.Scenes;
using Tamber;
using Tamber.State;

namespace Hexfable.Shell;

/// <summary>The least game loop: it walks from set-up to play, and shows its frame rate on the debug overlay.</summary>
public sealed class VopGameMain : StateComponent<VopGameMain.GameState>
{
    public enum GameState
    {
        GameSetup,
        GameStart,
        GameBeginLine,
        GameMove,
        GameResult,
    }

    /// <summary>A ring of the latest frame rates.</summary>
    readonly float[] afps = new float[64];
    Debug dbg = null!;
    int ifps;

    public GameState State { get; set; }

    public int GameCounter { get; set; }

    protected override void OnStart()
    {
        initState(initGameState);
        GameCounter = ifps = 0;
        Node.GetOrAdd<Debug>();
        dbg = Debug.Instance;
    }

    protected override void OnUpdate()
    {
        GameCounter++;
        updateState(State);
        dbg.Dlog("update:{0}:{1:0.00}/{2:0.00}", stateState, stateTimeWait, Clock.TimeScale);
        // The index is raised first, so the first rate lands in slot 1 and slot 0 is filled on the
        // 64th frame. The average always divides by 64: after 16 frames at a steady 60 it reads
        // 15.0.
        var fps = afps[++ifps % afps.Length] = 1 / Clock.Delta;
        dbg.Dlog("{0:00.0}/{1:00.0}:state:{2}\n", fps, afps.Average(), State);
    }

    void initGameState()
    {
        addState(GameState.GameSetup, GameSetup);
        addState(GameState.GameStart, GameStart);
        addState(GameState.GameMove, GameMove);
        addState(GameState.GameResult, GameResult);
        State = GameState.GameSetup;
    }

    IEnumerator GameSetup()
    {
        State = GameState.GameStart;
        yield break;
    }

    IEnumerator GameStart()
    {
        State = GameState.GameMove;
        yield break;
    }

    static IEnumerator GameMove()
    {
        yield break;
    }

    static IEnumerator GameResult()
    {
        yield break;
    }
}
