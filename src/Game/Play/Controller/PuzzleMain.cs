using System;
using System.Collections;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;
using Tamber.State;

namespace Hexfable.Play;

/// <summary>
/// The controller of the puzzle scene: it leads the player from the title over the chapter map into a stage and out
/// again. Every way out of a stage reloads the scene, so one controller plays at most one stage. The other files of
/// this class hold one stretch of that road each.
/// </summary>
public partial class PuzzleMain : StateComponent<PuzzleMain.GameState>
{
    const float FadeSeconds = 0.1f;

    /// <summary>The longest that the load screen's animation is waited for.</summary>
    const float CoverSeconds = 2;

    /// <summary>How often a wait for the player is renewed.</summary>
    const float PollSeconds = 1;

    Debug dbg = null!;
    GameEnv env = null!;
    StatusManager status = null!;
    MasterManager master = null!;
    StageManager stageManager = null!;
    AudioManager audioManager = null!;
    FrontCanvas front = null!;
    LevelDesignManager lvlMan = null!;

    public static PuzzleMain? Instance => Registered<PuzzleMain>.Instance;

    /// <summary>A new state starts once the running one has finished its routine.</summary>
    public GameState State { get; protected set; }

    /// <summary>The frames in which the state was stepped: it stands still while a menu is open.</summary>
    public int GameCounter { get; private set; }

    protected override int UpdateOrder => UpdateOrders.Controller;

    static PlayerDataManager Player => PlayerDataManager.Instance;

    int LevelId => env.numLevelId;

    protected override void OnCreate() => Registered<PuzzleMain>.Instance = this;

    protected override void OnStart()
    {
        initState(AddStates, next => State = next);
        Node.GetOrAdd<Debug>();
        dbg = Debug.Instance;
        env = GameEnv.Instance;
        master = MasterManager.Instance;
        status = StatusManager.Instance!;
        lvlMan = LevelDesignManager.Instance;
        front = FrontCanvas.Instance!;
        stageManager = StageManager.Instance!;
        audioManager = AudioManager.Instance;

        GameCounter = 0;
        GameEnv.ChangeFps(GameEnv.DefaultFps);
        AudioManager.SetEnablePlayLanding(false);
        if (env.isRestart)
            State = GameState.RestartBranch;
    }

    protected override void OnUpdate()
    {
        if (master.isMenuOpen(MenuOpenFlag.All))
            return;
        GameCounter++;
        updateState(State);
    }

    protected override void OnDestroy()
    {
        audioManager?.StopJingle();
        LetGoOfReport();
    }

    static WaitWithCondition RaiseCover()
    {
        LoadScreen.ToLoading();
        return new(CoverSeconds, LoadScreen.IsLoadScreenLoadingLoop);
    }

    static WaitWithCondition LowerCover()
    {
        LoadScreen.FromLoading();
        return new(CoverSeconds, LoadScreen.CheckLoadFinished);
    }

    void FadeIn() => front.FadeInFromFadeColor(Color.White, FadeSeconds);

    /// <summary>The routine of a pass that ends by starting another state within the same frame.</summary>
    IEnumerator AtOnce(GameState next)
    {
        yield return HandOverTo(next);
    }

    /// <summary>The routine of a pass that ends by choosing the next frame's state.</summary>
    IEnumerator NextFrame(GameState next)
    {
        State = next;
        return Done;
    }
}
