using System.Collections;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>
/// A button with a cool-down. A click opens a window of that length and presses; a quick second click within it is
/// a double click, and any further one is swallowed. Without a cool-down every click presses.
/// </summary>
public sealed class ButtonEx : Button
{
    public sealed class ButtonDoubleClickedEvent : Signal;

    public bool enableDoubleClick = true;

    float m_maxClickInterval;
    float m_buttonCoolDown;
    int clickCount;
    bool interrupt;
    float remainingTime;
    Routine? window;

    /// <summary>Seconds after the first click within which a second one is a double click.</summary>
    public float maxClickInterval
    {
        get => m_maxClickInterval;
        set => m_maxClickInterval = value < 0 ? m_maxClickInterval : value;
    }

    public float buttonCoolDown
    {
        get => m_buttonCoolDown;
        set => m_buttonCoolDown = value < 0 ? m_buttonCoolDown : value;
    }

    public ButtonDoubleClickedEvent onDoubleClick { get; set; } = new();

    public void DoublePress()
    {
        if (IsInteractable)
            onDoubleClick.Invoke();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (remainingTime <= 0)
            OpenWindow();
        var earlier = clickCount++;
        if (earlier == 0)
            Press();
        else if (earlier == 1 && enableDoubleClick && m_buttonCoolDown - remainingTime <= m_maxClickInterval)
            DoublePress();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (interrupt, remainingTime, clickCount) = (false, 0, 0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        interrupt = true;
    }

    void OpenWindow()
    {
        window?.Stop();
        (interrupt, clickCount) = (false, 0);
        window = StartRoutine(CoolDown());
    }

    IEnumerator CoolDown()
    {
        remainingTime = m_buttonCoolDown;
        while (remainingTime > 0 && !interrupt)
        {
            remainingTime -= Clock.UnscaledDelta;
            yield return null;
        }
        clickCount = 0;
    }
}
