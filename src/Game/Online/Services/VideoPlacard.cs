using System;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;

namespace Hexfable.Online;

/// <summary>A storybook page that stands in for a video: it is watched when its time has run out, unless skipped.</summary>
public sealed class VideoPlacard : Component
{
    public const float Seconds = 5;

    public ModalMachine machine = null!;
    public Image progress = null!;
    public Button skip = null!;
    public Action<VideoOutcome>? onOutcome;

    float elapsed;
    VideoOutcome? outcome;

    public void End(VideoOutcome how)
    {
        outcome ??= how;
        machine.Close();
    }

    protected override void OnCreate() => machine.Closed.Bind(Leave);

    protected override void OnUpdate()
    {
        if (outcome is not null)
            return;
        // Callers stop the screen's input for a video. The placard covers that screen, so it can take input itself.
        EventSystem.Current.IsRunning = true;
        elapsed += Clock.UnscaledDelta;
        progress.FillAmount = Math.Min(1, elapsed / Seconds);
        if (elapsed >= Seconds)
            End(VideoOutcome.Finished);
    }

    void Leave()
    {
        EventSystem.Current.IsRunning = MasterManager.InstanceOrNull?.isMenuOpen(MenuOpenFlag.StopEvent) != true;
        Node.Destroy();
        onOutcome?.Invoke(outcome ?? VideoOutcome.Skipped);
    }
}
