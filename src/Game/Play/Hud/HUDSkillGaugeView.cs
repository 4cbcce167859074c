using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Rules;
using Hexfable.Shell;
using QuendraStates;
using Tamber;

namespace Hexfable.Play;

/// <summary>The gauge that broken blocks fill, and that pays for a unit's skill.</summary>
public sealed class HUDSkillGaugeView : Component
{
    const float RateScale = 10000;

    public enum Variables
    {
        Input_MaxMP,
        Input_NowMP,
        SkillGaugeState,
        MagicItemBtnState,
    }

    public enum Events
    {
        kick,
        DISABLE,
        ENABLE,
        LOCK,
    }

    /// <summary>The main machine. Its node carries the two that are found by name.</summary>
    public StateMachine? fsm;
    public string state_fsmName = "";
    public string calc_fsmName = "";
    public StateMachine? btnFsm;

    /// <summary>Stands in for <see cref="btnFsm"/>.</summary>
    public Toggle? skillButton;
    public Image? gaugeImage;
    public ShaderPropertyBridge? shaderPropertyBridge;
    public float gaugePropMax = -0.5f;
    public float gaugePropMin = 0.35f;

    /// <summary>Shows whether the gauge is enabled, disabled or locked.</summary>
    StateMachine? stateFsm;

    /// <summary>Shows how full it is.</summary>
    StateMachine? calcFsm;
    bool preSkillOk;

    public static HUDSkillGaugeView? Instance => Registered<HUDSkillGaugeView>.Instance;

    public float gauge { get; private set; }
    public int gaugeMax { get; private set; }

    static bool IsForbidden => LevelDesignManager.Instance.GetLevelNoMagicalSkill(GameEnv.Instance.numLevelId);

    public void ResetSkillGauge()
    {
        gauge = 0;
        gaugeMax = MasterManager.Instance.scoreData.skillGaugeMax;
        if (fsm is not null)
        {
            stateFsm = StateMachine.Find(fsm.Node, state_fsmName);
            calcFsm = StateMachine.Find(fsm.Node, calc_fsmName);
        }

        UpdateSkillGauge();
    }

    /// <summary>Adds to the gauge, raised by the deck's rate for the colour. It has no upper limit.</summary>
    public void AddSkillGauge(int add, Block.Color color)
    {
        gauge += add * (DeckManager.Instance?.GetGaugeUpRate10000(color) ?? 0) / RateScale + add;
        UpdateSkillGauge();
        if (!preSkillOk && IsSkillOk())
            StatusManager.Instance?.UpdateGameEvent(GameEventTrigger.Type.マジカルスキルポーションがMAX, 1);
        preSkillOk = IsSkillOk();
    }

    public void FillupSkillGauge(int rate100) => AddSkillGauge(rate100 * gaugeMax / 100, Block.Color.Colorless);

    public bool IsSkillOk() => gauge >= gaugeMax;

    /// <summary>The gauge is full and the player has switched it on.</summary>
    public bool IsSkillModeOn() =>
        IsSkillOk()
        && (
            skillButton?.IsOn
            ?? btnFsm?.Get<MagicItemBtnState.State>(nameof(Variables.MagicItemBtnState))
                == MagicItemBtnState.State.Toggle
        );

    public void SetGaugeState(Events state) => stateFsm?.Send((IsForbidden ? Events.LOCK : state).ToString());

    public void UpdateSkillGauge()
    {
        if (calcFsm is not null && !IsForbidden)
        {
            calcFsm.Set(nameof(Variables.Input_MaxMP), gaugeMax);
            calcFsm.Set(nameof(Variables.Input_NowMP), (int)gauge);
        }

        skillButton?.Interactable = IsSkillOk();
        if (!IsSkillOk())
            skillButton?.IsOn = false;

        var fill = IsSkillOk() ? 1 : gauge / gaugeMax;
        if (shaderPropertyBridge is not null)
            shaderPropertyBridge.propFloat1 = float.Lerp(gaugePropMin, gaugePropMax, fill);
        else
            gaugeImage?.FillAmount = fill;
    }

    protected override void OnCreate() => Registered<HUDSkillGaugeView>.Instance = this;
}
