/*
 * Describes one reward and pays it into the player's record. ReceiveReward is the way in: it
 * checks CanBeGranted, lets Grant apply the effect for the type, and reports whether the reward
 * was received and whether it was new. The type decides how targetGuid and count are read, and the
 * same targets supply the picture. The controller also uses the release check to leave out
 * achievements whose reward cannot be given yet.
 */
using System.Globalization;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Storage;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Player;

/// <summary>What an achievement gives, and the giving of it.</summary>
public sealed partial class Reward
{
    const int MinutesPerHour = 60;
    const int SecondsPerMinute = 60;

    public Type type;

    /// <summary>The unit, item, episode or card skin given.</summary>
    public SerializableGuid targetGuid;

    /// <summary>Coins, items, or minutes of endless hearts.</summary>
    public int count;

    UnitMaster? targetUnit;
    ItemMaster? targetItem;

    /// <summary>Whether the grant took place, and whether it brought anything new.</summary>
    public readonly record struct Result(bool received, bool newGet)
    {
        public Result(bool newGet)
            : this(received: true, newGet) { }
    }

    public bool isCoin => type is Type.コインをゲット;
    /// <summary>
    /// Covers both putting a unit on offer and handing it over, so the release check and the lock
    /// images treat the two alike.
    /// </summary>
    public bool isUnit => type is Type.ユニットをアンロック or Type.ユニットを取得;
    public bool isItem => type is Type.アイテムを取得 or Type.アイテムをアンロック;

    /// <summary>The map hands out the lowest first.</summary>
    public int order =>
        type switch
        {
            Type.エピソードをアンロック => 0,
            Type.コインをゲット => 1,
            _ => 127,
        };

    /// <summary>False while the unit or episode is missing or not released.</summary>
    public bool CanBeGranted =>
        IsTargetReleased && (type != Type.エピソードをアンロック || TargetChapter is { levels.Length: > 0 });

    /// <summary>
    /// Only units and episodes are looked up here. Coins, items, hearts, tips and card skins pass
    /// without a check of their target.
    /// </summary>
    internal bool IsTargetReleased =>
        isUnit
            ? TargetUnit is { comingSoon: false, forDebug: false }
            : type != Type.エピソードをアンロック || TargetChapter is { disabled: false };

    static PlayerDataManager Player => PlayerDataManager.Instance;
    /// <summary>
    /// A found master is kept, so targetGuid must not change after the first lookup; a missing one
    /// is looked up again each time.
    /// </summary>
    UnitMaster? TargetUnit => targetUnit ??= MasterManager.Instance.GetUnitMaster(targetGuid);
    ItemMaster? TargetItem => targetItem ??= MasterManager.Instance.GetItemMaster(targetGuid);
    ChapterMaster? TargetChapter => DataAssetLoader.GetChapterMaster(targetGuid);

    /// <summary>
    /// A refused reward leaves the record untouched and returns received as false, whereas one that
    /// brought nothing new returns received as true and newGet as false.
    /// </summary>
    public Result ReceiveReward() =>
        CanBeGranted ? new Result(newGet: Grant()) : new Result(received: false, newGet: false);

    /// <summary>The count as it is paid: an owned unit may double coins.</summary>
    public int GetCount() => isCoin && Player.常時ポットコインアップ ? count * 2 : count;

    /// <summary>
    /// Hearts switch to whole hours at 60 minutes: 59 gives "59m", 60 gives "1h" and 120 gives
    /// "2h". Types without an amount give an empty text.
    /// </summary>
    public string GetCountText() =>
        type switch
        {
            Type.無限スタミナをゲット => count >= MinutesPerHour ? $"{count / MinutesPerHour}h" : $"{count}m",
            Type.コインをゲット or Type.アイテムを取得 => GetCount().ToString(CultureInfo.InvariantCulture),
            _ => "",
        };

    /// <summary>
    /// Null when the target or the image manager is missing. A unit without a master matches
    /// neither guarded case and also ends at null.
    /// </summary>
    public Picture? GetImage() =>
        type switch
        {
            Type.コインをゲット or Type.チップスをフル解放 => ImageManager.Instance?.rewardCoin,
            Type.無限スタミナをゲット => ImageManager.Instance?.rewardInfinityStamina,
            Type.エピソードをアンロック => TargetChapter?.image,
            Type.アイコンスキンを開放 => DataAssetLoader.GetCardIconMaster(targetGuid)?.sprite,
            Type.ベーススキンを開放 => DataAssetLoader.GetCardBaseMaster(targetGuid)?.sprite,
            Type.フレームスキンを開放 => DataAssetLoader.GetCardFrameMaster(targetGuid)?.sprite,
            _ when isUnit && TargetUnit is { } unit => DataAssetLoader.GetNormaSprite(unit),
            _ when isItem => TargetItem?.sprite,
            _ => null,
        };

    /// <summary>True when the player got something new.</summary>
    bool Grant()
    {
        switch (type)
        {
            case Type.コインをゲット:
                // Pays the same figure that GetCountText shows: a count of 50 becomes 100 while
                // the doubling is active. Items below are paid by the plain count.
                Player.AddCoin(GetCount());
                return true;
            case Type.ユニットをアンロック:
                return Player.UnlockUnit(targetGuid);
            case Type.ユニットを取得:
                return Player.GetUnitAsReward(targetGuid);
            case Type.アイテムを取得:
                Player.AddItem(targetGuid, count, standalone: false);
                return true;
            case Type.アイテムをアンロック:
                return Player.UnlockItem(targetGuid);
            case Type.エピソードをアンロック:
                // Relies on CanBeGranted having found the chapter with at least one level; calling
                // Grant without that check could throw here.
                var opened = Player.UnlockLevel(TargetChapter!.levels[0].guid);
                PlayerDataManager.Save();
                return opened;
            case Type.無限スタミナをゲット:
                // The count is in minutes and the record takes seconds, so 30 becomes 1800.
                Player.AddStaminaInfinity(count * SecondsPerMinute);
                return true;
            case Type.チップスをフル解放:
                // The unlock lives in the preferences and not in the record, so it can be granted
                // even when no record exists.
                Preferences.SetInt(MasterManager.PP_TipsUnlock, 1);
                // Through the record's save, which a round of rewards holds back to one write.
                if (PlayerDataManager.InstanceOrNull is null)
                    Preferences.Save();
                else
                    PlayerDataManager.Save();
                return true;
            case Type.アイコンスキンを開放:
                return Player.UnlockCardIcon(targetGuid);
            case Type.ベーススキンを開放:
                return Player.UnlockCardBase(targetGuid);
            case Type.フレームスキンを開放:
                return Player.UnlockCardFrame(targetGuid);
            default:
                return true;
        }
    }
}
