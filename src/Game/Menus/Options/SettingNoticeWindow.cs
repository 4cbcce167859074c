/*
 * Ties three toggles to the notice switches in the player's record, in both directions. A toggle's
 * change arrives in its OnToggle method, which stores the opposite value and leaves the control
 * alone. When the window is enabled, InitUIValue goes the other way and moves each toggle to match
 * the record. Both paths end in Follow, which also reschedules the heart notice.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>The switches of the notices of hearts, friends and events. A toggle is on while its notice is off.</summary>
public sealed class SettingNoticeWindow : Component
{
    public ToggleDependencies toggleLife = null!;

    /// <summary>The friends' toggle.</summary>
    public ToggleDependencies toggleFrend = null!;
    public ToggleDependencies toggleEvent = null!;

    static PlayerDataManager Player => PlayerDataManager.Instance;

    public void OnToggleLife(bool isOn) => Set_LifeSwitch(!isOn, uiVal: false);

    public void OnToggleFrend(bool isOn) => Set_FrendSwitch(!isOn, uiVal: false);

    public void OnToggleEvent(bool isOn) => Set_EventSwitch(!isOn, uiVal: false);

    public void InitUIValue()
    {
        Set_LifeSwitch(Player.isLifeNotification, uiVal: true);
        Set_FrendSwitch(Player.isFrendNotification, uiVal: true);
        Set_EventSwitch(Player.isEventNotificaiton, uiVal: true);
    }

    /// <summary>
    /// The assignment is evaluated as an argument, so the record already holds the new value when
    /// Follow schedules the notice.
    /// </summary>
    public void Set_LifeSwitch(bool isOn, bool uiVal) => Follow(Player.isLifeNotification = isOn, toggleLife, uiVal);

    public void Set_FrendSwitch(bool isOn, bool uiVal) => Follow(Player.isFrendNotification = isOn, toggleFrend, uiVal);

    public void Set_EventSwitch(bool isOn, bool uiVal) => Follow(Player.isEventNotificaiton = isOn, toggleEvent, uiVal);

    protected override void OnEnable() => InitUIValue();

    static void Follow(bool isOn, ToggleDependencies toggle, bool uiVal)
    {
        HeartNotice.Schedule();
        // A stored true sets the toggle to false. A change that came from the toggle skips this,
        // as the control already shows it.
        if (uiVal)
            toggle.GetToggle()?.SetValue(!isOn);
    }
}
