using System;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>The failure screen of the HUD without machines. Its one way out is a retry, which costs the heart.</summary>
public sealed class ContinueCanvas : RestartableView
{
    public Button Retry = null!;
    public OneShotAnimator? heartBreakAnime;
    public LocaleTextInject? failureTextIj;
    public LocaleTextID? failureNormal;
    public LocaleTextID? failureShuffle;

    public override void Restart()
    {
        failureTextIj.ShowFailure(failureNormal, failureShuffle);
        Retry.Clicked.Replace(BreakHeartAndRetry);
    }

    void BreakHeartAndRetry()
    {
        Retry.Interactable = false;
        if (heartBreakAnime is null)
        {
            PuzzleMain.Instance?.TransitHeartBreakAndRetry();
            return;
        }

        EventSystem.Current.IsRunning = false;
        this.AfterHeartBreak(
            heartBreakAnime,
            () =>
            {
                EventSystem.Current.IsRunning = true;
                PuzzleMain.Instance?.TransitHeartBreakAndRetry();
            }
        );
    }
}

/// <summary>The button that gives a failed play up.</summary>
public sealed class GiveUpWindow : Component
{
    public ButtonEx retire = null!;
    public OneShotAnimator? heartBreakAnime;

    protected override void OnStart() =>
        retire.Clicked.Replace(() =>
        {
            if (heartBreakAnime is null)
                GiveUp();
            else
                this.AfterHeartBreak(heartBreakAnime, GiveUp);
        });

    static void GiveUp()
    {
        PuzzleMain.Instance?.TransitRestart(heartBreak: true);
        AudioManager.InstanceOrNull?.StopBGM();
    }
}

/// <summary>What the screens of a failed play have in common.</summary>
static class Failure
{
    const float LongestHeartBreakSeconds = 2;

    /// <summary>Shows the text that fits the cause of the failure, if both are given.</summary>
    public static void ShowFailure(this LocaleTextInject? label, LocaleTextID? outOfMoves, LocaleTextID? shuffles)
    {
        if (outOfMoves && shuffles)
            label?.SetTextId(StatusManager.Instance is { IsFailureCauseShuffle: true } ? shuffles : outOfMoves);
    }

    /// <summary>Runs an action once: when the animation ends, or when it has taken too long.</summary>
    public static void AfterHeartBreak(this Component owner, OneShotAnimator anime, Action action)
    {
        anime.SetDestroyAction(action);
        owner.After(LongestHeartBreakSeconds, () => anime.OrNull()?.RemoveFromNode());
    }
}
