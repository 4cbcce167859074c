/*
 * Compares the mirrored player data with what was last shown on each frame and rewrites the code,
 * name and portrait only on a difference, so a name being typed is not overwritten all the time.
 * The follow and rename handlers send a field's value to the backend; a follow reloads the friend
 * list, while a rename reaches the screen through the comparison. The share handlers put the last
 * shown code into a localized text.
 */
using System.Globalization;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Quendra;
using Tamber;
using NoticeType = Hexfable.Shell.NetworkNoticeMessageWindow.NoticeType;

namespace Hexfable.Menus;

/// <summary>The player's own name, portrait and friend code, and the field in which to enter someone else's.</summary>
public sealed class FriendPlusWindow : Component
{
    /// <summary>"This is my friend code", for a share text that the tables lack.</summary>
    const string FallbackMessage = "これが私のフレンドコードだよ #Hexfable #HexfablePuzzle \n{0}";

    public Text myFriendCode = null!;
    public TextField? myName;
    public TextField? followName;
    public Image? avatar;
    public Picture? defaultIcon;
    public LocaleTextID shareMessage = new();
    public LocaleTextID shareIDMessage = new();

    // The mirror's texts as they were last shown.
    string myCode = "";
    string myAvatar = "";

    public void OnFollowFriend(TextField field) =>
        BackendManager.Instance.FollowFriend(
            field.Value,
            OnFollowAnswered,
            error => Debug.Instance.Warn("error:{0}:{1}", error, error.ErrorMessage)
        );

    /// <summary>A name that the server refuses leaves the old one, which the field shows again.</summary>
    public void OnUpdateDisplayName(TextField field) =>
        BackendManager.Instance.UpdateUserTitleDisplayName(field.Value, _ => myCode = "");

    public void OnShare() => ShareSheet.Share(WithCode(shareMessage), OpenURL.OfficialUrl);

    public void OnShareID() => ShareSheet.Share(WithCode(shareIDMessage));

    protected override void OnStart()
    {
        myCode = myAvatar = "";
        followName?.Value = "";
    }

    protected override void OnUpdate()
    {
        var mirror = PlayerDataManager.Instance.GetPlayerNetworkData();
        var (code, card) = (mirror.DisplayName ?? "", mirror.AvatarUrl ?? "");
        // A finished rename has set myCode to "", so a non-empty mirror name differs here and is
        // written back to the field even if it is the same as before.
        if (myCode != code)
        {
            myFriendCode.Content = myCode = code;
            myName?.Value = code.ToUserName();
        }
        if (avatar is not null && myAvatar != card)
        {
            myAvatar = card;
            // As myAvatar starts out empty, the default icon is chosen only when a card shown
            // earlier has gone from the mirror.
            avatar.Picture = card == "" ? defaultIcon : new Avatar(card).cardIcon?.sprite;
        }
    }

    void OnFollowAnswered(FollowFriendResult result)
    {
        BackendManager.Instance.GetFriendsList(() => AreaFriendWindow.Instance?.FriendDataRefresh());
        NetworkNoticeMessageWindow.Instance.OpenNotice(result.Followed ? NoticeType.success : NoticeType.failure);
        // A name that could not be followed stays in the field for another try.
        if (result.Followed)
            followName?.Value = "";
    }

    string WithCode(LocaleTextID message)
    {
        // A missing or empty text gives way to the fallback; {0} takes the code as the mirror
        // holds it, without the ToUserName step used for the name field.
        var format = PlayerDataManager.Instance.GetLocaleTextText(message)?.mainText;
        return string.Format(
            CultureInfo.InvariantCulture,
            string.IsNullOrEmpty(format) ? FallbackMessage : format,
            myCode
        );
    }
}
