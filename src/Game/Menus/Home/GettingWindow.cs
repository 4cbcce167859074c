/*
 * Fills the window with a reward's title, picture, count and description, then triggers its
 * animation and state machine. Opening grants nothing: the OK button's handler receives the
 * reward, saves the player data and then hands the result to the caller's action. Title and
 * description are chosen by reward type, and a type without an entry leaves that text untouched.
 */
using System;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Shows one pending reward, and grants it when the player confirms.</summary>
public sealed class GettingWindow : Component
{
    public FsmGateway? fsm;
    public OneShotAnimator? anime;
    public LocaleTextInject? getItemTitleLTI;
    public LocaleTextInject? getItemDescriptionLTI;
    public Image? getItemImage;
    public Text? getItemCount;
    public ButtonDependencies? btnOk;

    public static GettingWindow? Instance => Registered<GettingWindow>.Instance;

    /// <summary>The reward on show.</summary>
    public Reward? getItem { get; private set; }

    /// <returns>Always true.</returns>
    public bool OpenGettingWindow(ReceiveRewardInfo info, Action<Reward.Result>? getAction)
    {
        Show(getItem = info.reward);
        // Earlier listeners are removed first; otherwise one press would also receive the reward
        // of a previous opening.
        btnOk?.RemoveAllAndAddOnClickListener(() =>
        {
            var result = info.ReceiveReward();
            // Saving comes before the callback, so the received reward is stored even if getAction
            // throws.
            PlayerDataManager.Save();
            getAction?.Invoke(result);
        });
        FindParts();
        anime?.SetTrigger(AnimeTrigger.TrgWindow);
        fsm?.SendEvent(FsmEvents.Open);
        return true;
    }

    protected override void OnCreate()
    {
        Registered<GettingWindow>.Instance = this;
        FindParts();
    }

    static string? TitleOf(Reward.Type type) =>
        type switch
        {
            Reward.Type.コインをゲット => "ui.GettingWindow_Title_GetCoin",
            Reward.Type.ユニットをアンロック => "ui.GettingWindow_Title_UnlockUnit",
            Reward.Type.ユニットを取得 => "ui.GettingWindow_Title_GetUnit",
            Reward.Type.アイテムを取得 => "ui.GettingWindow_Title_GetItem",
            Reward.Type.アイテムをアンロック => "ui.GettingWindow_Title_UnlockItem",
            Reward.Type.エピソードをアンロック => "ui.GettingWindow_Title_UnlockEpisode",
            Reward.Type.無限スタミナをゲット => "ui.GettingWindow_Title_GetInfinityStamina",
            _ => null,
        };

    /// <summary>
    /// Pairs a text id with the value to format into it; a coin reward, for instance, gives
    /// "ui.GettingWindow_GetCoin" with GetCount(). The whole result is null for an unlisted type,
    /// whereas a target without a master gives a pair whose Argument is null.
    /// </summary>
    static (string TextId, object? Argument)? DescriptionOf(Reward reward)
    {
        var target = reward.targetGuid;
        return reward.type switch
        {
            Reward.Type.コインをゲット => ("ui.GettingWindow_GetCoin", reward.GetCount()),
            Reward.Type.ユニットをアンロック => ("ui.GettingWindow_UnlockUnit", UnitName()),
            Reward.Type.ユニットを取得 => ("ui.GettingWindow_GetUnit", UnitName()),
            Reward.Type.アイテムを取得 => ("ui.GettingWindow_GetImte", ItemName()),
            Reward.Type.アイテムをアンロック => ("ui.GettingWindow_UnlockItem", ItemName()),
            Reward.Type.エピソードをアンロック => ("ui.GettingWindow_UnlockEpisode", ChapterName()),
            Reward.Type.無限スタミナをゲット => ("ui.GettingWindow_GetInfinityStamina", reward.GetCountText()),
            Reward.Type.アイコンスキンを開放 => ("ui.GettingWindow_UnlockCardIcon", IconName()),
            Reward.Type.ベーススキンを開放 => ("ui.GettingWindow_UnlockCardBase", BaseName()),
            Reward.Type.フレームスキンを開放 => ("ui.GettingWindow_UnlockCardFrame", FrameName()),
            _ => null,
        };

        // The same target id is looked up in a different master table for each type. As local
        // functions, these run only in the chosen arm of the switch, so the other tables are not
        // searched.
        object? UnitName() => MasterManager.Instance.GetUnitMaster(target)?.GetUnitName();
        object? ItemName() => MasterManager.Instance.GetItemMaster(target)?.GetItemName();
        object? ChapterName() => DataAssetLoader.GetChapterMaster(target)?.GetChapterName();
        object? IconName() => DataAssetLoader.GetCardIconMaster(target)?.GetName();
        object? BaseName() => DataAssetLoader.GetCardBaseMaster(target)?.GetName();
        object? FrameName() => DataAssetLoader.GetCardFrameMaster(target)?.GetName();
    }

    void Show(Reward reward)
    {
        if (TitleOf(reward.type) is { } title)
            getItemTitleLTI?.SetTextId(title);
        getItemImage?.Picture = reward.GetImage();
        getItemCount?.Content = reward.GetCountText();
        // The pattern matches only when there is a pair, and a pair with a null argument still
        // sets the text.
        if (DescriptionOf(reward) is var (textId, argument))
            getItemDescriptionLTI?.SetTextIdFormat(textId, argument);
    }

    /// <summary>
    /// Looks up only what is still null, so parts assigned beforehand are kept and a repeated call
    /// at each opening fills in just what is missing.
    /// </summary>
    void FindParts()
    {
        fsm ??= Node.Get<FsmGateway>();
        anime ??= Node.Get<OneShotAnimator>();
    }
}
