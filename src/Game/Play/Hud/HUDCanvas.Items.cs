/*
 * Keeps the row of item buttons in step with what the level hands out, the local record and the
 * backend. ForgetItems, run by Restart, sizes the per-button arrays, and ResetISkills fills them
 * afterwards, so that order matters. boosterButtons, items, numISkills and skillISkills share one
 * index, and a skill is traced back to its button by its place in skillISkills. Using a button
 * stores its index in lastClickItemIndex, which the methods about the last item read later.
 * FollowInventory runs on every update and replaces counts that differ from the backend's.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Play;

public sealed partial class HUDCanvas
{
    public BoosterButtonCtrl[] boosterButtons = [];

    /// <summary>The item of each button.</summary>
    public ItemMaster[] items = [];

    /// <summary>The count that each button shows.</summary>
    int[] numISkills = [];
    Skill?[] skillISkills = [];
    int? lastClickItemIndex;
    ItemInfo?[]? itemInfos;

    /// <summary>How many of each booster the level hands out.</summary>
    public int numItemNorma { get; private set; }

    public bool isItemNorma => numItemNorma > 0;

    static PlayerDataManager Records => PlayerDataManager.Instance;

    /// <summary>Binds every item button for the current level, and gives each a fresh skill.</summary>
    /// <param name="standalone">Count the items of the local record instead of those on the backend.</param>
    public void ResetISkills(bool standalone)
    {
        numItemNorma = LevelDesignManager.Instance.GetLevelDistributeBooster(GameEnv.Instance.numLevelId);
        Debug.Instance.Log("ResetISkills:ItemNorma:{0}:{1}", numItemNorma, isItemNorma);

        foreach (var (i, (button, item)) in boosterButtons.Zip(items).Index())
        {
            var info = Records.GetItemInfo(item.guid);
            // Boosters handed out replace the player's own count on every button; otherwise an
            // item without a record counts as 0.
            var count = isItemNorma ? numItemNorma : info?.GetNum(standalone) ?? 0;
            // Nothing is saved, because the count was only read. SetISkill ignores an index beyond
            // numISkills, but the write to skillISkills below does not, so ForgetItems must have
            // sized the arrays.
            SetISkill(i, count, save: false, standalone);

            var unlock = BoosterButtonCtrl.IsUnlocked(item, info);
            button.Restart(item, count, unlock, isItemNorma, () => lastClickItemIndex = i, () => OfferItem(item));
            var skill = skillISkills[i] = Skill.Attach(button.Node, item.className, item.skillData);
            skill.CreateForItem(null, item);
        }
    }

    public void SetISkill(int i, int num, bool save, bool standalone)
    {
        if (!HasButton(i))
            return;

        numISkills[i] = num;
        boosterButtons[i].SetNumber(num);
        Debug.Instance.Log("SetISkill:{0},{1},save={2}", i, num, save);
        if (!save || isItemNorma)
            return;

        // AddItem takes a difference, not a total: with 3 owned and a new count of 2 it gets -1.
        var owned = Records.GetItemInfo(items[i].guid)?.GetNum(standalone) ?? 0;
        Records.AddItem(items[i].guid, num - owned, standalone);
        PlayerDataManager.Save();
    }

    public void IncISkill(int i, int add, bool standalone)
    {
        if (HasButton(i))
            SetISkill(i, numISkills[i] + add, save: true, standalone);
    }

    public void DecSkill(Skill skill, bool standalone)
    {
        // A skill that sits on no button has index -1, which HasButton rejects, so neither the
        // count nor the statistics change for it.
        if (!IsSkillAvailable(skill))
            return;

        IncISkill(ButtonOf(skill), -1, standalone);
        StatusManager.Instance?.IncItem(skill.className, null);
        Records.AddClearInfoParam(GameEnv.Instance.numLevelId, useItem: skill.className);
    }

    public bool isUseBooster(int i) => HasButton(i) && numISkills[i] > 0;

    public bool IsSkillAvailable(Skill skill) => isUseBooster(ButtonOf(skill));

    public Skill? GetLastItemSkill() => lastClickItemIndex is { } i ? skillISkills[i] : null;

    public bool IsLastItemSkillOn()
    {
        if (lastClickItemIndex is not { } i)
            return false;

        if (Log.Enabled)
            Debug.Instance.Log("lastClickItemIndex:{0}", i);
        return boosterButtons[i].IsUseOn();
    }

    public void ForceCancelLastSkill()
    {
        if (lastClickItemIndex is { } i)
            boosterButtons[i].ForceCancel();
    }

    /// <summary>
    /// Calls error at once if the skill has no button or the item has no instance id; otherwise the
    /// backend's answer picks the callback. The count on the button is left alone here.
    /// </summary>
    public void ConsumeItem(Skill skill, Action success, Action error)
    {
        var item = items.ElementAtOrDefault(ButtonOf(skill));
        if (item is not null && Records.GetItemInstanceId(item.NetitemId) is { Length: > 0 } instanceId)
            BackendManager.Instance.ConsumeItem(instanceId, 1, _ => success(), _ => error());
        else
            error();
    }

    static void OfferItem(ItemMaster item) =>
        BuyConfirmWindow.Instance?.SetupAttentionWindow(item, BuyConfirmWindow.Purchase);

    bool HasButton(int i) => i >= 0 && i < numISkills.Length;

    int ButtonOf(Skill skill) => Array.IndexOf(skillISkills, skill);

    void ForgetItems()
    {
        numISkills = new int[boosterButtons.Length];
        skillISkills = new Skill?[boosterButtons.Length];
        lastClickItemIndex = null;
    }

    /// <summary>The uses left on the backend win over any other count, even over boosters handed out.</summary>
    void FollowInventory()
    {
        if (boosterButtons.Length == 0 || items.Length != numISkills.Length)
            return;

        // The records are looked up once and kept while the number of items stays the same, which
        // spares a search on every update.
        if (itemInfos?.Length != items.Length)
            itemInfos = [.. items.Select(item => Records.GetItemInfo(item.guid))];
        for (var i = 0; i < numISkills.Length; i++)
        {
            // An item without a record keeps its count. SetNumber runs only on a difference, since
            // it sends an event to the button's machine and switches a machineless button off.
            if (itemInfos[i]?.GetNum(standalone: false) is { } remain && remain != numISkills[i])
                boosterButtons[i].SetNumber(numISkills[i] = remain);
        }
    }
}
