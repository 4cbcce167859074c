using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Player;

namespace Hexfable.Shell;

// The frame rate follows the screen: low while the game waits for the player, high while something moves.
public sealed partial class GameEnv
{
    public const int RestingFps = 20;
    public const int DefaultFps = 30;
    public const int MovingFps = 60;

    /// <summary>The game time until which the high rate holds; 0 when it does not.</summary>
    float fpsKeepTime;

    /// <summary>The rate to apply at the end of the frame; 0 for none.</summary>
    int lateChangeFps;

    public int nowFps { get; private set; }

    static FrameRateHistory History => World.Shared<FrameRateHistory>();

    /// <summary>Asks for a rate. Of several requests in a frame, the last one counts.</summary>
    public static void ChangeFps(int fps, bool force = false)
    {
        if (fps == History.preChangeFps && !force)
            return;
        if (InstanceOrNull is { } env)
            env.lateChangeFps = fps;
        else
            Apply(fps);
        History.preChangeFps = fps;
    }

    /// <summary>Holds the high rate for some seconds from now, then returns to the one asked for.</summary>
    public static void KeepFps60(float sec)
    {
        if (InstanceOrNull is not { } env || PlayerDataManager.InstanceOrNull is null)
            return;
        env.fpsKeepTime = (float)Clock.Seconds + sec;
        ChangeFps(env.lateChangeFps > 0 ? env.lateChangeFps : History.preChangeFps, force: true);
    }

    /// <summary>Collects garbage once each time the game comes to rest, where the pause goes unseen.</summary>
    public static void Fps20GC()
    {
        if (PlayerDataManager.InstanceOrNull is not { isFps20GC: true })
            return;
        var isResting = Platform.TargetFrameRate == RestingFps;
        if (isResting && History.isFps20GcOk != false)
            Platform.CollectGarbage();
        History.isFps20GcOk = !isResting;
    }

    protected override void OnLateUpdate()
    {
        if (fpsKeepTime > 0 && PlayerDataManager.InstanceOrNull is not null)
        {
            if (Clock.Seconds < fpsKeepTime)
                Apply(nowFps = MovingFps);
            else
                fpsKeepTime = 0;
        }
        else if (lateChangeFps > 0)
        {
            Apply(nowFps = lateChangeFps);
            lateChangeFps = 0;
        }
    }

    static void Apply(int fps)
    {
        Platform.TargetFrameRate = fps;
        Fps20GC();
    }

    sealed class FrameRateHistory
    {
        public int preChangeFps;
        public bool? isFps20GcOk;
    }
}
