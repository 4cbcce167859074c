/*
 * Plays one queued talk as a small phase machine that OnUpdate steps once per update. Restart
 * fetches the talk and rewinds to Init, StartWait gives the entrance time to finish, and then
 * control circles between EventStart, which puts up a line, and EventWait, which holds it until a
 * tap. When the lines run out, StartLine sets the result and fires the exit trigger, and the
 * action handed to the animator in Restart gives up the front canvas's mode.
 */
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Tamber;

namespace Hexfable.Shell;

/// <summary>A lesson, as a talk between the witch and her cat that the player taps through.</summary>
public sealed partial class GameEventCanvas : RestartableView
{
    /// <summary>
    /// Bounds StartWait, so that a talk with no animator, or one that stays out of its wait loop,
    /// still begins.
    /// </summary>
    const float LongestStartWaitSeconds = 2;

    public enum Phase
    {
        Init,
        StartWait,
        EventStart,
        EventWait,
        FinishIdle,
    }

    public enum GameEventResult
    {
        Finish,
    }

    public string TrgOut = "TrgOut";

    OneShotAnimator? anime;
    public GameEventData? eventData { get; private set; }
    int eventLine;
    float timer;

    public static GameEventCanvas? Instance => Registered<GameEventCanvas>.Instance;

    public Phase phase { get; private set; }

    /// <summary>Null until the last line has been read.</summary>
    public GameEventResult? GetGameEventResult { get; private set; }

    public GameEvent? lineData { get; private set; }

    public override void Restart()
    {
        anime = Node.Get<OneShotAnimator>();
        // With no status manager the data is null, and StartLine then finishes the talk without
        // showing a line.
        eventData = StatusManager.Instance?.DequeueGameEvent();
        (phase, GetGameEventResult) = (Phase.Init, null);
        anime?.SetDestroyAction(LeaveMode);
        image?.SetActive(false);
    }

    protected override void OnCreate() => Registered<GameEventCanvas>.Instance = this;

    protected override void OnUpdate()
    {
        switch (phase)
        {
            case Phase.Init:
                (eventLine, timer, phase) = (0, 0, Phase.StartWait);
                break;
            case Phase.StartWait:
                timer += Clock.Delta;
                if (anime is { isWaitLoop: true } || timer > LongestStartWaitSeconds)
                    phase = Phase.EventStart;
                break;
            case Phase.EventStart:
                StartLine();
                break;
            // EventWait is entered from StartLine just after lineData is set, which is what the
            // null-forgiving mark below relies on.
            case Phase.EventWait when Touch.IsTap:
                AnswerTap(lineData!.speaker);
                break;
        }
    }

    void StartLine()
    {
        // An empty talk ends here too. With three lines, indexes 0 to 2 are shown and the visit at
        // index 3 finishes.
        if (eventData is null || eventLine >= eventData.lines.Length)
        {
            GetGameEventResult = GameEventResult.Finish;
            anime?.Trigger(TrgOut);
            phase = Phase.FinishIdle;
            return;
        }
        lineData = eventData.lines[eventLine];
        Debug.Instance.Log("id:{0}, speaker:{1}", lineData.textId, lineData.speaker);
        ChangeText(lineData);
        phase = Phase.EventWait;
    }

    void AnswerTap(GameEvent.Speaker speaker)
    {
        // A line that put nothing into a bubble has no end mark to wait for.
        if (!isLineTyped || isTalkEnd(speaker))
            (eventLine, phase) = (eventLine + 1, Phase.EventStart);
        else
            skipTalk(speaker);
        // Sounds for both outcomes of the tap, the skip as well as the next line.
        AudioManager.InstanceOrNull?.ゲームイベント_スキップ.PlayOneShot();
    }

    /// <summary>The mode is no longer this canvas's to end once a newer talk has taken its place.</summary>
    void LeaveMode()
    {
        var isReplaced = Instance is { } newest && newest != this;
        if (!isReplaced)
            FrontCanvas.Instance?.Leave(FrontCanvas.Mode.GameEvent);
    }
}
