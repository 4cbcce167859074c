using System.Collections;
using System.Collections.Generic;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;

namespace Hexfable.Player;

/// <summary>The banner that announces completed achievements, one after another.</summary>
public sealed class AchievementDisplay : Component
{
    /// <summary>Without it there is no banner, and completions only queue up.</summary>
    public CanvasGroup? displayUI;

    /// <summary>Takes the description when there is no <see cref="displayTextLTI"/>.</summary>
    public Text? displayText;
    public LocaleTextInject? displayTextLTI;
    public Image? itemIcon;

    /// <summary>Seconds that each banner stays.</summary>
    public int displayTime;

    public readonly Queue<Achievement> queue = [];

    public bool showAchievementUI { get; private set; }

    public void DisplayAchievement(Achievement achievement)
    {
        Log.Info($"DisplayAchievement:{achievement.description}");
        queue.Enqueue(achievement);
    }

    protected override void OnCreate() => displayUI?.Node.SetActive(false);

    protected override void OnUpdate()
    {
        if (displayUI is null || showAchievementUI || !queue.TryDequeue(out var achievement))
            return;
        showAchievementUI = true;
        if (displayTextLTI is not null)
            displayTextLTI.SetText(achievement.description);
        else
            displayText?.Content = achievement.description.mainText;
        itemIcon?.Picture = achievement.reward?.GetImage();
        StartRoutine(ShowFor(displayUI.Node));
    }

    IEnumerator ShowFor(Node banner)
    {
        banner.SetActive(true);
        yield return (float)displayTime;
        banner.SetActive(false);
        showAchievementUI = false;
    }
}
