/*
 * Each opening loads the player of the last pressed row into the card and ties the remove button
 * to that player. Once the unfollow succeeds, the friend list is fetched again before the window
 * closes and the list is redrawn.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;

namespace Hexfable.Menus;

/// <summary>The card of the friend whose row was pressed, and the way to stop following them.</summary>
public sealed class FriendEditWindow : PollingWindow
{
    public FriendData friendDataArea = null!;
    public Button? removeButton;
    public Button cancelButton = null!;
    public Node ModalWindow = null!;

    protected override bool IsShowing => ModalWindow.ActiveSelf;

    static BackendManager Backend => BackendManager.Instance;

    public void OpenWindow()
    {
        friendDataArea.UpdateFriendInfoByLastClick(out _);
        // Kept in a local so that the handler unfollows the player shown at this opening.
        var friendId = friendDataArea.PlayerId;
        removeButton?.Clicked.Replace(() =>
            Backend.UnfollowFriend(friendId, _ => Backend.GetFriendsList(Leave), _ => { })
        );
    }

    protected override void OnOpened() => OpenWindow();

    void Leave()
    {
        cancelButton.Clicked.Invoke();
        AreaFriendWindow.Instance?.FriendDataRefresh();
    }
}
