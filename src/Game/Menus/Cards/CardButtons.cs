/*
 * Shows one selectable part of the player's card as a row, and marks the part in use.
 * MyCardEditGroup fills a row through UpdateView and calls Equip again after a choice; the row
 * keeps only its master and asks MyCardEditWindow for the current part each time. That window must
 * have opened first, because its getters read the avatar that opening creates.
 */
using System;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using UnitState = Hexfable.Player.Inventory.UnitState;

namespace Hexfable.Menus;

/// <summary>One part that the player's card can have.</summary>
public abstract class BtnCard<TMaster> : Component, IDataComponent<TMaster>, IEquipButton, ILockButton
    where TMaster : CardMaster
{
    public Button button = null!;
    public Image image = null!;
    public Node? equipObject;
    public Node? lockObject;

    public TMaster? master { get; private set; }

    /// <summary>Card rows are ordered by their master's id alone, so the key can't be set.</summary>
    public string sortKey
    {
        get => master?.id ?? "";
        set => throw new NotSupportedException("A card row's order comes from its master's id.");
    }

    /// <summary>The part of this kind on the card that is being edited.</summary>
    protected abstract TMaster? InUse { get; }

    public virtual void UpdateView(TMaster master, params object[] args)
    {
        this.master = master;
        image.Picture = master.sprite;
        // Has to follow the assignment of master, which Equip compares with the part in use.
        Equip();
    }

    /// <summary>
    /// Compares afresh with the editor's card, so the mark follows a choice without a refill. Two
    /// nulls count as equal here.
    /// </summary>
    public void Equip() => Equip(Equals(InUse, master));

    public void Equip(bool equip) => equipObject?.SetActive(equip);

    public Button GetButton() => button;

    public void SetLock(bool locked) => lockObject?.SetActive(locked);
}

public sealed class BtnCardBase : BtnCard<CardBaseMaster>
{
    protected override CardBaseMaster? InUse => MyCardEditWindow.Instance?.GetNowBase();
}

public sealed class BtnCardFrame : BtnCard<CardFrameMaster>
{
    protected override CardFrameMaster? InUse => MyCardEditWindow.Instance?.GetNowFrame();
}

/// <summary>A portrait. Unlike a base or a frame, it may have to be earned.</summary>
public sealed class BtnCardIcon : BtnCard<CardIconMaster>
{
    protected override CardIconMaster? InUse => MyCardEditWindow.Instance?.GetNowIcon();

    static PlayerDataManager Player => PlayerDataManager.Instance;

    public override void UpdateView(CardIconMaster master, params object[] args)
    {
        base.UpdateView(master, args);
        button.Interactable = IsEarned(master);
        SetLock(!button.Interactable);
    }

    /// <summary>
    /// A missing record fails its pattern and keeps the portrait locked, whereas a missing
    /// relatedUnit or relatedEpisode falls to the last case and counts as earned. UnitLv20 tests
    /// isLevelMax, not a level number: a unit below its top level gives false, and the same type
    /// without a unit gives true.
    /// </summary>
    static bool IsEarned(CardIconMaster icon) =>
        icon switch
        {
            { type: CardIconUnlockType.UnitHave, relatedUnit: { } unit } => Player.GetUnitInfo(unit.guid)
                is { state: not (UnitState.C_NotHave or UnitState.E_ComingSoon) },
            { type: CardIconUnlockType.UnitLv20, relatedUnit: { } unit } => Player.GetUnitInfo(unit.guid)
                is { isLevelMax: true },
            { type: CardIconUnlockType.EpisodeComplete, relatedEpisode: { } episode } => Player.GetChapterClearInfo(
                episode.guid
            )
                is { star3Completed: true },
            _ => true,
        };
}
