using System;
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;

namespace Hexfable.Player;

/// <summary>One row of the achievement window.</summary>
public sealed class AchievementClone : RestartableView
{
    public LocaleTextInject descriptionTextLTI = null!;
    public Image achievementIcon = null!;
    public Image completeIcon = null!;
    public Number numberScore = null!;
    public Number reqNumber = null!;
    public Image gaugeScore = null!;
    public float scoreGaugeMinWidth = 10;

    /// <summary>The room that a full bar takes.</summary>
    public RectFrame scoreGaugeRect = null!;
    public Number rewCoinNumber = null!;

    /// <summary>Lies over a character who is still to be earned.</summary>
    public Image rewLock = null!;

    /// <summary>Lies over a character who has been earned.</summary>
    public Image rewLock2 = null!;
    public Image rewIcon = null!;
    public Achievement? myAchievement;

    bool startDone;
    bool waitingStart;

    /// <summary>Has the row filled in the first frame in which it has started.</summary>
    public override void Restart() => waitingStart = true;

    public void RestartCore()
    {
        waitingStart = !startDone;
        if (waitingStart || myAchievement is not { } achievement)
            return;
        descriptionTextLTI.SetText(achievement.description);
        achievementIcon.Picture = achievement.require?.GetImage();
        Node.Tag = nameof(AchievementClone);
        SetScore(achievement.currentValue, achievement.requiredValue);
        completeIcon.Node.SetActive(achievement.isCompleted);
        ShowReward(achievement.reward, achievement.isCompleted);
    }

    /// <summary>Shows both numbers and sizes the bar, which is full when nothing is required.</summary>
    public void SetScore(int num, int numMaxScore)
    {
        numberScore.SetValue(num);
        reqNumber.SetValue(numMaxScore);
        var done = numMaxScore > 0 ? (float)Math.Min(num, numMaxScore) / numMaxScore : 1;
        var full = scoreGaugeRect.Size;
        gaugeScore.Node.Frame.Size = new Vector2(Math.Max(full.X * done, scoreGaugeMinWidth), full.Y);
    }

    protected override void OnStart() => startDone = true;

    protected override void OnUpdate()
    {
        if (waitingStart)
            RestartCore();
    }

    void ShowReward(Reward? reward, bool earned)
    {
        rewIcon.Picture = reward?.GetImage();
        var isCounted = reward is { isCoin: true } or { isItem: true };
        if (isCounted)
            rewCoinNumber.SetValue(reward!.GetCount());
        rewCoinNumber.Node.SetActive(isCounted);
        rewLock.Node.SetActive(reward is { isUnit: true } && !earned);
        rewLock2.Node.SetActive(reward is { isUnit: true } && earned);
    }
}
