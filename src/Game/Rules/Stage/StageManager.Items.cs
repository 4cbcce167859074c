using System.Collections;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Rules;

public partial class StageManager
{
    public enum ConsumeItemResult
    {
        Wait,
        Success,
        Error,
    }

    ConsumeItemResult consumeItemResult;

    /// <summary>The item that the gesture began with. The player may press other item buttons meanwhile.</summary>
    Skill itemSkill = null!;

    /// <summary>The item buttons of a board that is played without the HUD.</summary>
    public IItemBar? itemBar;

    IItemBar Hud => itemBar ?? HUDCanvas.Instance!;

    bool IsItemWithdrawn => Obsolete_isSkillCancel || !Hud.IsLastItemSkillOn() || Hud.GetLastItemSkill() != itemSkill;

    public void TransitBaggageItemSkills()
    {
        isBlockMoving = true;
        phase = Phase.BaggageItemSkills;
    }

    /// <summary>The board was touched while an item is switched on.</summary>
    IEnumerator HUDItemTouchInit()
    {
        itemSkill = Hud.GetLastItemSkill()!;
        var available = itemSkill.PrepareNecessary(Hud.IsSkillAvailable(itemSkill), null);
        var needDecide = itemSkill.skillData is { hasNeedDecideSkill: true };
        OpenSkillDialog(itemSkill, available, needDecide);
        if (itemSkill.isAvailable)
            itemSkill.Preview();

        if (needDecide || !available)
        {
            phase = Phase.HUDItemTouchDecideWait;
            yield break;
        }
        LockAndBegin(itemSkill);

        // The item takes aim with this very finger-down.
        yield return HandOverTo(Phase.HUDItemTouch);
    }

    void HUDItemTouchDecideWait()
    {
        if (isSkillDialogDecide && Hud.IsSkillAvailable(itemSkill))
        {
            LockAndBegin(itemSkill);
            phase = Phase.HUDItemTouch;
        }
        else if (IsItemWithdrawn)
        {
            CancelItem();
            dbg?.Log("HUDItemTouchDecideWait: Free, {0}", Touch.Event);
        }
    }

    /// <summary>Lets the item take aim, then asks the backend to take one from the inventory.</summary>
    void HUDItemTouch()
    {
        var result = PollAim(itemSkill, nameof(HUDItemTouch));
        if (result == Skill.Result.Cancel || IsItemWithdrawn)
        {
            CancelItem();
        }
        else if (result == Skill.Result.Decided)
        {
            FixMoves(BLOCKS);
            consumeItemResult = ConsumeItemResult.Wait;
            Hud.ConsumeItem(
                itemSkill,
                () => consumeItemResult = ConsumeItemResult.Success,
                () => consumeItemResult = ConsumeItemResult.Error
            );
            phase = Phase.HUDItemTouchConsumeWait;
        }
    }

    IEnumerator HUDItemTouchConsumeWait()
    {
        while (consumeItemResult == ConsumeItemResult.Wait)
            yield return null;
        Log.Info($"ConsumeItem: {consumeItemResult}");

        if (consumeItemResult == ConsumeItemResult.Success)
        {
            CommitSkill(itemSkill);
            Hud.DecSkill(itemSkill, false);
            yield return HandOverTo(Phase.MakeEffect);
            yield break;
        }
        Hud.ForceCancelLastSkill();
        yield return null;
        CancelItem();
    }

    void CancelItem()
    {
        HUDDialogView.Instance?.CloseDialog();
        CancelSkill(itemSkill);
    }

    /// <summary>Decides the items chosen before play. Their effects run one after another.</summary>
    void BaggageItemSkills()
    {
        Skill? previous = null;
        foreach (var skill in BaggageManager.Instance!.GetSkills())
        {
            if (!skill.PrepareNecessary(true, null) || !skill.isAvailable)
                continue;
            skill.PreviewAndBegin();
            if (!skill.TryDecide())
                continue;
            EnqueueSkill(skill, previous);
            waitForBlockFix = true;
            previous = skill;
        }
        phase = Phase.MakeEffect;
    }
}
