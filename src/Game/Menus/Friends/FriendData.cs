using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>A player's card, name, rank and stars: a row of the friend list or of the ranking, or a preview.</summary>
public sealed class FriendData : Component
{
    public Text displayName = null!;
    public FsmGateway fsmGateway = null!;
    public LocaleTextInject? lastLoginText;
    public Image? userImage;
    public Image? cardBase;
    public Image? cardFrame;
    public Node? rewardArea;
    public Image reward = null!;
    public Text rewardCount = null!;

    /// <summary>The player of the row that was pressed last.</summary>
    public static string lastClickPlayerId
    {
        get => World.Shared<LastClick>().PlayerId;
        set => World.Shared<LastClick>().PlayerId = value;
    }

    public string PlayerId { get; private set; } = "";

    /// <summary>The rank shown.</summary>
    public int Position { get; private set; }
    public TimeSpan lastLoginSpan { get; private set; }
    public FriendInfo? friendInfo { get; private set; }

    /// <summary>It shows the player's own entry.</summary>
    public bool IsMe => PlayerId == Mirror.PlayerId;

    static PlayerDataManager Player => PlayerDataManager.Instance;
    static PlayerNetworkData Mirror => Player.GetPlayerNetworkData();

    /// <summary>By rank; within a rank, whoever was seen last comes first.</summary>
    public static IEnumerable<FriendData> InRankOrder(FriendData[] rows) =>
        StableOrder.Sorted(
            rows,
            (one, other) =>
                one.Position != other.Position
                    ? one.Position.CompareTo(other.Position)
                    : one.lastLoginSpan.CompareTo(other.lastLoginSpan)
        );

    /// <summary>Shows an entry of the friend list. Without one the row keeps what it showed, at rank 1.</summary>
    public void UpdateFriendInfo(string playerId, out int ranking)
    {
        PlayerId = playerId;
        var friend = Player.GetFriendInfo(playerId);
        Position = ranking = friend?.Position ?? 1;
        if (friend is null)
            return;
        friendInfo = friend;
        Show(friend.DisplayName, friend.Star, friend.FriendState, friend.AvatarUrl);
        if (friend.LastLogin is { } lastLogin && lastLoginText is not null)
        {
            lastLoginSpan = Clock.UtcNow - lastLogin;
            // The text has a form of its own for 0 days, which reads as today.
            lastLoginText.SetTextIdFormat("ui.FriendData_lastLogin", lastLoginSpan.Days);
        }
    }

    /// <summary>Shows an entry of the ranking, at no better a rank than <paramref name="LimitRanking"/>.</summary>
    public void UpdateFriendInfo(RankingInfo info, int LimitRanking)
    {
        PlayerId = info.PlayerId;
        Position = Math.Max(LimitRanking, info.GetRankingNumber());
        Show(info.DisplayName, info.Star, info.FriendState, info.AvatarUrl);
        if (rewardArea is null)
            return;
        var prize = Mirror.limitedGetStarPrizeInfos?.Find(it => it.rankStart <= Position && Position <= it.rankEnd);
        var (picture, count) = prize is not null && info.Star > 0 ? FaceOf(prize) : default;
        rewardArea.SetActive(picture is not null);
        if (picture is not null)
            (reward.Picture, rewardCount.Content) = (picture, count);
    }

    public void UpdateAvatar(Avatar avatar)
    {
        userImage?.Picture = avatar.cardIcon?.sprite;
        cardBase?.Picture = avatar.cardBase?.sprite;
        cardFrame?.Picture = avatar.cardFrame?.sprite;
    }

    public void RecordLastClickPlayerId() => lastClickPlayerId = PlayerId;

    public void UpdateFriendInfoByLastClick(out int ranking) => UpdateFriendInfo(lastClickPlayerId, out ranking);

    /// <summary>A prize is shown by its coins, or else by its first item.</summary>
    static (Picture? Picture, string Count) FaceOf(PrizeInfo prize)
    {
        if (prize.coinNum != 0)
            return (DataAssetLoader.Instance?.rewardCoin, prize.coinNum.ToString(CultureInfo.InvariantCulture));
        if (prize.prizeNetitemIds.FirstOrDefault() is not { Length: > 0 } first)
            return default;
        var item = DataAssetLoader.GetItemMasters()?.FirstOrDefault(item => item.NetitemId == first);
        return (item?.sprite, $"x{prize.prizeNetitemIds.Count(id => id == first)}");
    }

    void Show(string? code, int stars, FriendState standing, string? avatarUrl)
    {
        displayName.Content = code.ToUserName();
        fsmGateway.SetIntValue(FsmVars.Input_RankingNumber, Position);
        fsmGateway.SetIntValue(FsmVars.Input_FriendStarValue, stars);
        fsmGateway.SetBoolValue(FsmVars.Switch_MutualIsOn, standing.HasFlag(FriendState.follow | FriendState.follower));
        fsmGateway.SetBoolValue(FsmVars.Switch_MyDataIsOn, IsMe);
        fsmGateway.SendEvent(FsmEvents.SetParameter);
        UpdateAvatar(new Avatar(avatarUrl));
    }

    sealed class LastClick
    {
        public string PlayerId { get; set; } = "";
    }
}
