using System.Globalization;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.DevTools;

/// <summary>Writes the frame rate into its own text, twice a second.</summary>
public sealed class FpsText : Component
{
    const float ReadingSeconds = 0.5f;

    int frameCount;
    float prevTime;
    Text label = null!;

    protected override void OnStart() => (frameCount, prevTime, label) = (0, 0, Node.Require<Text>());

    protected override void OnUpdate()
    {
        frameCount++;
        var elapsed = Clock.RealSeconds - prevTime;
        if (elapsed < ReadingSeconds)
            return;
        label.Content = string.Create(CultureInfo.InvariantCulture, $"{frameCount / elapsed:0.0}fps");
        (frameCount, prevTime) = (0, Clock.RealSeconds);
    }
}

/// <summary>Lets a button open and close the beta menu.</summary>
public sealed class OpenBetaMenuSystem : Component
{
    public Button? button;

    public void OnClick()
    {
        BetaMenuWindow.Instance?.OnBetaMenuButton(off: false);
        TitleCanvas.Instance?.AddCommand(Ctrl.Trg.TrgSelect);
    }
}

/// <summary>A place for a breakpoint on a restart button. It does nothing.</summary>
public sealed class DebugRestartSystem : Component
{
    public Button? button;

    public void OnClick() { }
}

/// <summary>Marks a text that shows the game's state. It does not write to it.</summary>
public sealed class DebugStateWatcher : Component
{
    public Text? text;
    public string pre = "";

    protected override void OnCreate() => text = Node.Get<Text>();
}
