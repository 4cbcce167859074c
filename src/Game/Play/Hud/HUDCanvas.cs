using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>The root of the in-play display. It owns the menu button and the row of item buttons.</summary>
public sealed partial class HUDCanvas : RestartableView, IItemBar
{
    /// <summary>The events of the click blocker.</summary>
    public enum Events
    {
        Open,
        Close,
    }

    /// <summary>The views are drawn by their machines. Without it they set numbers and images directly.</summary>
    public bool ui_2_0 = true;
    public StateMachine? clickBlock;
    public Button? configButton;

    /// <summary>The place in the layout where the board belongs.</summary>
    public Node? gameField;

    public static HUDCanvas? Instance => Registered<HUDCanvas>.Instance;

    public override void Restart()
    {
        SetEnableConfigButton(false);
        ForgetItems();
        AdoptUnitSkillSlots();
        ChapterBgImageInject.Instance?.EpisodeRefreshCore(GameEnv.Instance.numLevelId);
    }

    /// <summary>Lets the player use the HUD, or keeps it from the pointer while the board is busy.</summary>
    public void SetEnableConfigButton(bool enable)
    {
        if (ui_2_0 && clickBlock is not null)
            clickBlock.Send(enable ? nameof(Events.Close) : nameof(Events.Open));
        else
            configButton?.Interactable = enable;

        if (ui_2_0)
            HUDSkillGaugeView.Instance?.SetGaugeState(
                enable ? HUDSkillGaugeView.Events.ENABLE : HUDSkillGaugeView.Events.DISABLE
            );
    }

    protected override void OnCreate() => Registered<HUDCanvas>.Instance = this;

    protected override void OnUpdate() => FollowInventory();
}
