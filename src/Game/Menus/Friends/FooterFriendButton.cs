/*
 * Checks every sixteenth frame whether a heart request is waiting and sends the icon's state
 * machine only the changes, with preIcon holding the last value sent.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Marks the footer's friend tab while someone is waiting for a heart.</summary>
public sealed class FooterFriendButton : Component
{
    const int PollFrames = 16;

    public FsmGateway gwNewIcon = null!;

    bool preIcon;

    public void UpdateNewIcon()
    {
        // Without a player data manager the answer counts as no request, so an icon that was on is
        // switched off.
        var has = PlayerDataManager.InstanceOrNull?.HasHeartRequest() ?? false;
        if (has == preIcon)
            return;
        gwNewIcon.SetBoolValue(FsmVars.Switch_NewIsOn, has);
        gwNewIcon.SendEvent(FsmEvents.CheckNewIcon);
        Debug.Instance.Log("HasHeartRequest:{0}=>{1}", preIcon, has);
        preIcon = has;
    }

    protected override void OnStart() => UpdateNewIcon();

    protected override void OnUpdate()
    {
        if (Clock.Frame % PollFrames == 0)
            UpdateNewIcon();
    }
}
