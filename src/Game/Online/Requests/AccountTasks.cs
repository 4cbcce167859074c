/*
 * Covers the player's own account: reading it, renaming, changing the card, and adding contact or
 * login details. Each class supplies the Request to send and an OnSuccess for the answer, and
 * leaves the sending to DirectTask. The three readers and the two tasks that add details only log
 * their success. The rename and the card change also write the mirror, in three places: its own
 * field, the player's entry in friendInfos and the player's entries in LimitedGetStarDic.
 */
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;

namespace Hexfable.Online;

/// <summary>Reads the player's account information.</summary>
public sealed class GetAccountInfo(int timeoutFrame) : DirectTask<GetAccountInfoResult>(timeoutFrame)
{
    protected override IRequest<GetAccountInfoResult> Request => new GetAccountInfoRequest();

    protected override void OnSuccess(GetAccountInfoResult answer) => Log.Info("GetAccountInfo success!");
}

/// <summary>Reads the player's profile.</summary>
public sealed class GetPlayerProfile(int timeoutFrame) : DirectTask<GetPlayerProfileResult>(timeoutFrame)
{
    protected override IRequest<GetPlayerProfileResult> Request => new GetPlayerProfileRequest();

    protected override void OnSuccess(GetPlayerProfileResult answer) => Log.Info("GetPlayerProfile success!");
}

/// <summary>Reads the five parts that a login also brings.</summary>
public sealed class GetPlayerCombinedInfo(int timeoutFrame) : DirectTask<GetPlayerCombinedInfoResult>(timeoutFrame)
{
    protected override IRequest<GetPlayerCombinedInfoResult> Request => new GetPlayerCombinedInfoRequest(InfoParts.All);

    /// <summary>
    /// Leaves the mirror alone; BackendLogin passes the parts of its own answer to the Reflect
    /// methods.
    /// </summary>
    protected override void OnSuccess(GetPlayerCombinedInfoResult answer) => Log.Info("GetPlayerCombinedInfo success!");
}

/// <summary>Renames the player. The mirror takes the backend's form of the name, which is the friend code.</summary>
public sealed class UpdateUserTitleDisplayName(string updateName, int timeoutFrame)
    : DirectTask<UpdateDisplayNameResult>(timeoutFrame)
{
    public string updateName = updateName;

    protected override IRequest<UpdateDisplayNameResult> Request => new UpdateDisplayNameRequest(updateName);

    protected override void OnSuccess(UpdateDisplayNameResult answer)
    {
        Log.Info($"UpdateDisplayName success! {answer.DisplayName}");
        var mirror = Mirror;
        // ToUserName cuts the last five characters for display, so a stored "Mira12345" shows as
        // "Mira". Mirroring updateName instead would lose a suffix that the backend added.
        mirror.DisplayName = answer.DisplayName;
        // Does nothing while friendInfos is null or holds no entry of the player, since ?. skips
        // the assignment too.
        mirror.friendInfos?.Find(friend => friend.PlayerId == mirror.PlayerId)?.DisplayName = answer.DisplayName;
        // The dictionary is keyed by player and version, so a player ranked in versions 7 and 8
        // has two entries to rename. The empty fallback keeps foreach from throwing while the
        // dictionary is null.
        foreach (var entry in mirror.LimitedGetStarDic?.Values.Where(entry => entry.PlayerId == mirror.PlayerId) ?? [])
            entry.DisplayName = answer.DisplayName;
    }
}

/// <summary>Sets the player's card, and shows it at once wherever the mirror lists the player.</summary>
public sealed class UpdateAvatarUrl(string updateName, int timeoutFrame)
    : DirectTask<UpdateAvatarUrlResult>(timeoutFrame)
{
    /// <summary>
    /// Read when Request is built and again in OnSuccess, so it must not change in between, or the
    /// mirror would show a card that was never sent.
    /// </summary>
    public string updateName = updateName;

    protected override IRequest<UpdateAvatarUrlResult> Request => new UpdateAvatarUrlRequest(updateName);

    protected override void OnSuccess(UpdateAvatarUrlResult answer)
    {
        Log.Info("UpdateAvatarUrl success! ");
        result = new UpdateAvatarUrlResult();
        var mirror = Mirror;
        mirror.AvatarUrl = updateName;
        mirror.friendInfos?.Find(friend => friend.PlayerId == mirror.PlayerId)?.AvatarUrl = updateName;
        foreach (var entry in mirror.LimitedGetStarDic?.Values.Where(entry => entry.PlayerId == mirror.PlayerId) ?? [])
            entry.AvatarUrl = updateName;
    }
}

/// <summary>Sets the account's contact address.</summary>
public sealed class AddOrUpdateContactEmail(string EmailAddress, int timeoutFrame)
    : DirectTask<AddOrUpdateContactEmailResult>(timeoutFrame)
{
    public string EmailAddress = EmailAddress;

    protected override IRequest<AddOrUpdateContactEmailResult> Request =>
        new AddOrUpdateContactEmailRequest(EmailAddress);

    protected override void OnSuccess(AddOrUpdateContactEmailResult answer) =>
        Log.Info("AddOrUpdateContactEmail success! ");
}

/// <summary>Gives the account a user name and a password.</summary>
public sealed class AddUsernamePassword(string Email, string Password, string Username, int timeoutFrame)
    : DirectTask<AddUsernamePasswordResult>(timeoutFrame)
{
    public string Email = Email;
    public string Password = Password;
    public string Username = Username;

    /// <summary>
    /// All three are strings, so the compiler would not catch a swapped order.
    /// </summary>
    protected override IRequest<AddUsernamePasswordResult> Request =>
        new AddUsernamePasswordRequest(Email, Password, Username);

    protected override void OnSuccess(AddUsernamePasswordResult answer) =>
        Log.Info($"AddUsernamePassword success!. Uniq UserName={answer.Username} ");
}
