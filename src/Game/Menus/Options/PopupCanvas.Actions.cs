/*
 * Holds what the popup's buttons do: returning to the title, retiring from a play, logging in or
 * out of the social service, and sharing. Retiring and logging in both stop the event system, so
 * input is dead until it is started again, by Retire in the first case and by EndSocialLoginWatch
 * in the second. OnDisable calls the latter too, so that a popup hidden in the middle of a login
 * gives input back.
 */
using System.Collections;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Play;
using Hexfable.Shell;

namespace Hexfable.Menus;

public sealed partial class PopupCanvas
{
    public const float HeartBreakSeconds = 2;

    /// <summary>How long input waits for a login service that may never answer.</summary>
    const float SocialLoginPatienceSeconds = 5;

    /// <summary>The watch on a social login, while there is one.</summary>
    Routine? fbLoginDisposable;

    protected override void OnDisable() => EndSocialLoginWatch();

    void SubscribeClicks()
    {
        // One opening takes one click on the background; OnConfigButton enables it again at the
        // next opening.
        configPanelButton.Clicked.Add(() => configPanelButton.Interactable = false);
        cfgPpExit.onClick?.Add(ReturnToTitle);
        cfgPpRetire.onClick?.Add(BeginRetiring);
        cfgFacebook.onClick?.Add(ToggleSocialLogin);
        cfgPpShare?.Clicked.Add(() => StartRoutine(CaptureAndShare()));
    }

    void ReturnToTitle()
    {
        PuzzleMain.Instance?.TransitReturnTitle();
        OnConfigButton(off: true, noTrigger: false);
    }

    void BeginRetiring()
    {
        if (PuzzleMain.Instance is null)
            return;
        cfgPpRetire.interactable = false;
        aspectMan?.StopEventSystem();
        if (heartBreakAnime.OrNull() is not { } heartBreak)
        {
            Retire();
            return;
        }
        // Retire is set as the destroy action before the delayed destruction is ordered, so the
        // play restarts when the animation has had its 2 seconds.
        heartBreak.SetDestroyAction(Retire);
        heartBreak.Node.Destroy(HeartBreakSeconds);
    }

    void Retire()
    {
        PuzzleMain.Instance?.TransitRestart(heartBreak: true);
        OnConfigButton(off: true, noTrigger: false);
        AudioManager.InstanceOrNull?.StopBGM();
        aspectMan?.StartEventSystem();
    }

    void ShowSocialLogin() => cfgFacebook.SetOnOff(!FacebookManager.IsLoggedIn());

    void ToggleSocialLogin()
    {
        // Read before the call, which may change the state. A logout updates the button at once,
        // while a login has to be watched until its result is in.
        var wasLoggedIn = FacebookManager.IsLoggedIn();
        if (!FacebookManager.FacebookLoginLogout())
            return;
        if (wasLoggedIn)
        {
            ShowSocialLogin();
            return;
        }
        aspectMan?.StopEventSystem();
        fbLoginDisposable = StartRoutine(WatchSocialLogin(FacebookManager.Instance));
    }

    IEnumerator WatchSocialLogin(FacebookManager login)
    {
        var deadline = Clock.Seconds + SocialLoginPatienceSeconds;
        // Lets one frame pass before lastResult is first read. Only a cancel or a success ends the
        // wait early; with any other result it lasts until the deadline.
        do yield return null;
        while (
            login.lastResult is not (FacebookManager.LastResult.Canceled or FacebookManager.LastResult.LoginSuccessed)
            && Clock.Seconds < deadline
        );
        ShowSocialLogin();
        EndSocialLoginWatch();
    }

    void EndSocialLoginWatch()
    {
        // The field doubles as the mark that input is stopped for a login. Once it is cleared, a
        // later call, such as the one from OnDisable, does not start the event system a second
        // time.
        if (fbLoginDisposable is null)
            return;
        fbLoginDisposable = null;
        aspectMan.OrNull()?.StartEventSystem();
    }
}
