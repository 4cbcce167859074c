using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Storage;
using Tamber;

namespace Hexfable.Player;

// The server hands hearts over before they are given here: it uses a heart refill up, or clears the hearts that friends
// sent. The game may end in between, or the answer may be lost. So what is owed is noted first, in the file that holds
// the hearts. Giving them forgets the note in the same save, and a later read that finds the server's part done gives
// them.
public sealed partial class PlayerDataManager
{
    static readonly OwedNote<RefillInUse> refillInUse = new("RefillInUse");
    static readonly OwedNote<FriendHeartsInCollection> friendHeartsInCollection = new("FriendHeartsInCollection");

    /// <summary>Notes and saves that this refill is about to be used, unless it is noted already.</summary>
    /// <returns>Whether it was noted now, and not by an earlier use whose answer never came.</returns>
    public bool NoteRefillInUse(string instanceId, int usesHeld)
    {
        if (refillInUse.Read() is { } noted && noted.instanceId == instanceId)
            return false;
        Note(
            refillInUse,
            new RefillInUse
            {
                instanceId = instanceId,
                usesHeld = usesHeld,
                hearts = GetStaminaMax(),
            }
        );
        return true;
    }

    /// <summary>Fills the hearts for the noted refill, forgets it and saves.</summary>
    /// <returns>False when no refill is noted: its hearts were given already.</returns>
    public bool GiveRefillInUse() => Give(refillInUse);

    /// <summary>The server refused the use, so the refill is as it was.</summary>
    public void ForgetRefillInUse() => Forget(refillInUse);

    /// <summary>After a read of the inventory: a noted refill of which the server now holds fewer uses was used.</summary>
    public bool GiveRefillUsedMeanwhile()
    {
        if (NotedHere(refillInUse) is not { } noted || playerNetworkData?.inventoryInfos is not { } inventory)
            return false;
        var left = inventory.Find(entry => entry.ItemInstanceId == noted.instanceId)?.RemainingUses ?? 0;
        return left < noted.usesHeld && GiveLater(refillInUse);
    }

    /// <summary>Notes and saves that the hearts of these friends, one from each, are about to be cleared.</summary>
    public void NoteFriendHeartsInCollection(IReadOnlyCollection<string> friendIds) =>
        Note(
            friendHeartsInCollection,
            new FriendHeartsInCollection { friendIds = [.. friendIds], hearts = friendIds.Count }
        );

    /// <summary>Adds the hearts of the noted clear, forgets it and saves.</summary>
    /// <returns>False when no clear is noted: its hearts were given already.</returns>
    public bool GiveFriendHeartsInCollection() => Give(friendHeartsInCollection);

    /// <summary>The server refused the clear, so the hearts are still there to be collected.</summary>
    public void ForgetFriendHeartsInCollection() => Forget(friendHeartsInCollection);

    /// <summary>Whether a clear of friends' hearts is noted for the player who is signed in, its answer never having come.</summary>
    public bool IsFriendHeartsCollectionOwed() => NotedHere(friendHeartsInCollection) is not null;

    /// <summary>
    /// After a fresh read of the friend list, which has given the noted clear if it went through: a note that is left
    /// has friends who all still hold their heart, so the clear never reached the server. Those hearts are collected
    /// anew, and the note is forgotten before the friends can send again and make their new hearts look like the old.
    /// </summary>
    public void ForgetFriendHeartsNeverCollected()
    {
        if (IsFriendHeartsCollectionOwed())
            Forget(friendHeartsInCollection);
    }

    /// <summary>
    /// After a read of the friend list: a noted clear went through when the server no longer holds a heart of those
    /// friends. It clears them all or none, and nothing else clears them.
    /// </summary>
    public bool GiveFriendHeartsCollectedMeanwhile()
    {
        if (NotedHere(friendHeartsInCollection) is not { } noted || playerNetworkData?.friendInfos is not { } friends)
            return false;
        bool IsHeld(string id) => friends.Exists(friend => friend.PlayerId == id && friend.Is(FriendState.heart));
        return !noted.friendIds.All(IsHeld) && GiveLater(friendHeartsInCollection);
    }

    /// <summary>
    /// The hearts that reads have given in place of answers that never came, oldest first, for the player to be told of
    /// once, just as the answer would have.
    /// </summary>
    public HeartsOwed[] TakeHeartsGivenLater()
    {
        HeartsOwed[] given = [.. Session.heartsGivenLater];
        Session.heartsGivenLater.Clear();
        return given;
    }

    bool GiveLater<T>(OwedNote<T> note)
        where T : HeartsOwed
    {
        if (note.Read() is not { } owed || !Give(note))
            return false;
        Session.heartsGivenLater.Add(owed);
        return true;
    }

    void Note<T>(OwedNote<T> note, T owed)
        where T : HeartsOwed
    {
        owed.account = GetPlayerId();
        note.Write(owed);
    }

    bool Give<T>(OwedNote<T> note)
        where T : HeartsOwed
    {
        if (note.Read() is not { } owed)
            return false;
        AddStamina(owed.hearts);
        Forget(note);
        return true;
    }

    void Forget<T>(OwedNote<T> note)
        where T : HeartsOwed
    {
        note.Clear();
        SaveCore();
    }

    /// <summary>The note, when it is owed to the player who is signed in.</summary>
    T? NotedHere<T>(OwedNote<T> note)
        where T : HeartsOwed =>
        note.Read() is { } owed && playerNetworkData is { } mirror && owed.account == mirror.PlayerId ? owed : null;

    /// <summary>One kind of hearts owed, kept in the preferences under its own name.</summary>
    sealed class OwedNote<T>(string key)
        where T : HeartsOwed
    {
        public T? Read() => Parse<T>(Preferences.GetString(key));

        public void Write(T owed)
        {
            Preferences.SetString(key, Json.Write(owed, StoredRecords.Default));
            Preferences.Save();
        }

        public void Clear() => Preferences.SetString(key, "");
    }
}
