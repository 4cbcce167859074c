/*
 * Gives screens one handle on a button, its lock faces and its badge, and tolerates any of them
 * being unset. The button is looked up on the same node at first use. SetNewIconFunction stores a
 * test and shows its first answer; from then on OnUpdate asks again in each update while the badge
 * is on, and SetActiveNewIcon plays the change. ChangeLanguage stands apart: it saves the choice
 * and reboots.
 */
using System;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;

namespace Hexfable.Shell;

/// <summary>The companion of a button: its faces, its lock and its badge for something new.</summary>
public sealed class ButtonDependencies : ControlDependencies
{
    /// <summary>Tells whether the badge should show.</summary>
    public delegate bool NewIconFunc();

    public const string NewIconOnTrigger = "TrgNewUnitOn";
    public const string NewIconOffTrigger = "TrgNewUnitOff";
    public const string NewIconFlag = "isOn";

    public Node? lockObject;
    public Node? unlockObject;
    public Animator? newIcon;

    Button? button;
    bool newIconOn;
    int? newIconIsOnID;
    NewIconFunc? newIconFunc;

    public bool interactable
    {
        set => GetButton()?.Interactable = value;
    }

    public Signal? onClick => GetButton()?.Clicked;

    /// <summary>
    /// A failed lookup is not kept, so a button added later is found by the next call.
    /// </summary>
    public Button? GetButton() => button ??= Node.Get<Button>();

    public void RemoveAllAndAddOnClickListener(Action action) => onClick?.Replace(action);

    public void SetLock(bool locked)
    {
        lockObject?.SetActive(locked);
        unlockObject?.SetActive(!locked);
    }

    public void SetActiveNewIcon(bool active)
    {
        if (newIcon is null)
            return;
        newIcon.Node.SetActive(true);
        // Clears the opposite trigger first, so that one not yet consumed cannot undo this change.
        newIcon.ResetTrigger(active ? NewIconOffTrigger : NewIconOnTrigger);
        newIcon.SetTrigger(active ? NewIconOnTrigger : NewIconOffTrigger);
        newIconOn = active;
    }

    /// <summary>Shows the badge if the function says so now, and for as long as it goes on saying so.</summary>
    public void SetNewIconFunction(NewIconFunc? func)
    {
        if (newIcon is null)
            return;
        newIconFunc = func;
        // Passing null ends the polling and leaves the badge as it stands.
        if (func is not null)
            SetActiveNewIcon(func());
        newIconIsOnID ??= Animator.IdOf(NewIconFlag);
    }

    [Obsolete("A ButtonEx with a cool-down guards against double clicks.")]
    public void InvokeDoubleClickGuard() => Log.Warn("InvokeDoubleClickGuard is Obsoleted ");

    /// <summary>Saves a language, given as "jajp", "enus", "zhcn" or "zhtw", and starts the game over in it.</summary>
    public void ChangeLanguage(string langTag)
    {
        if (PlayerDataManager.InstanceOrNull is not { } player || GameEnv.InstanceOrNull is not { } env)
            return;
        if (LanguageOf(langTag) is not { } language)
            return;
        player.SetUserLang(language);
        PlayerDataManager.Save();
        env.OnRebootButton();
    }

    protected override void OnUpdate()
    {
        // Once the badge is off the test is not asked again, so a later true needs another call to
        // SetNewIconFunction or SetActiveNewIcon.
        if (newIconFunc is null || !newIconOn)
            return;
        // The animator's flag reads false though the badge was set on, so the trigger is sent
        // again; the test waits for a later update.
        var animationWasLost = newIconIsOnID is { } id && newIcon?.GetBool(id) == false;
        if (animationWasLost)
            SetActiveNewIcon(true);
        else if (!newIconFunc())
            SetActiveNewIcon(false);
    }

    /// <summary>
    /// Case is ignored: "jaJP" becomes "JAJP" and gives Japanese, while "ja-JP" matches nothing and
    /// gives null.
    /// </summary>
    static SystemLanguage? LanguageOf(string langTag) =>
        langTag.ToUpperInvariant() switch
        {
            "JAJP" => SystemLanguage.Japanese,
            "ENUS" => SystemLanguage.English,
            "ZHCN" => SystemLanguage.ChineseSimplified,
            "ZHTW" => SystemLanguage.ChineseTraditional,
            _ => null,
        };
}
