/*
 * Guards a social login behind a switch that starts off, so a request normally ends at the check
 * in ActivateApp. With the switch turned off in turn, FacebookLoginLogout starts one routine that
 * waits on lastResult, the state shared by the requests and the wait. Whoever sets lastResult to
 * InitSuccessed or Canceled ends that wait.
 */
using System.Collections;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Online;

/// <summary>The social login of the options popup. It is switched off, and no service stands behind it.</summary>
public sealed class FacebookManager : SingletonComponent<FacebookManager>
{
    public enum LastResult
    {
        None,
        Canceled,

        /// <summary>The service was initialised.</summary>
        InitSuccessed,

        /// <summary>The login succeeded.</summary>
        LoginSuccessed,
    }

    public bool facebookDisable = true;

    /// <summary>The watch on <see cref="lastResult"/>, while there is one.</summary>
    public Routine? fbInitDisposable;

    public LastResult lastResult { get; set; }

    public static bool ActivateApp()
    {
        // A missing instance and a disabled one both fail this pattern, so below it manager is
        // present and enabled.
        if (InstanceOrNull is not { facebookDisable: false } manager)
        {
            Log.Info(InstanceOrNull is null ? "FacebookManager instance not found" : "FacebookManager disabled");
            return false;
        }
        manager.clearLastLoginResult();
        return true;
    }

    public static bool FacebookLoginLogout()
    {
        if (!ActivateApp())
            return false;
        // While a watch is stored, ??= starts no second one, so repeated requests share a single
        // wait.
        if (Instance.lastResult != LastResult.InitSuccessed)
            Instance.fbInitDisposable ??= Instance.StartRoutine(Instance.LogInOnceInitialised());
        return true;
    }

    public static bool IsLoggedIn() => false;

    public void clearLastLoginResult() => lastResult = LastResult.None;

    public void LoginLogout() { }

    public void InitCallback() { }

    public void OnVisibilityChanged(bool isGameShown) => Log.Info($"FacebookManager:isGameShown:{isGameShown}");

    protected override void OnCreate()
    {
        if (IsSecondCopy)
            RemoveFromNode();
    }

    IEnumerator LogInOnceInitialised()
    {
        yield return () => lastResult is LastResult.InitSuccessed or LastResult.Canceled;
        // Cleared on either result, so that a later request can start a new watch; a cancelled one
        // ends without a login.
        fbInitDisposable = null;
        if (lastResult == LastResult.InitSuccessed)
            LoginLogout();
    }
}
