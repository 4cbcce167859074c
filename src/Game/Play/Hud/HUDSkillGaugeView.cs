using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Rules;

namespace Hexfable.Play;

/// <summary>The gauge that broken blocks fill, and that pays for a unit's skill.</summary>
public partial class HUDSkillGaugeView : Component
{
    public static HUDSkillGaugeView? Instance
    {
        get => field.OrNull();
        private set;
    }

    public Toggle? skillButton;

    bool preSkillOk;

    public float gauge { get; private set; }
    public int gaugeMax { get; private set; }

    public void ResetSkillGauge()
    {
        gauge = 0;
        gaugeMax = MasterManager.Instance.scoreData.skillGaugeMax;
        UpdateSkillGauge();
    }

    public void AddSkillGauge(int add, Block.Color color)
    {
        gauge += add * (DeckManager.Instance?.GetGaugeUpRate10000(color) ?? 0) / 10000f + add;
        UpdateSkillGauge();
        if (!preSkillOk && IsSkillOk())
            StatusManager.Instance?.UpdateGameEvent(GameEventTrigger.Type.マジカルスキルポーションがMAX, 1);
        preSkillOk = IsSkillOk();
    }

    public void FillupSkillGauge(int rate100) => AddSkillGauge(rate100 * gaugeMax / 100, Block.Color.Colorless);

    public bool IsSkillOk() => gauge >= gaugeMax;

    public bool IsSkillModeOn() => IsSkillOk() && skillButton is { IsOn: true };

    // TODO: draw the gauge
    void UpdateSkillGauge()
    {
        skillButton?.Interactable = IsSkillOk();
        if (!IsSkillOk())
            skillButton?.IsOn = false;
    }

    protected override void OnCreate() => Instance = this;
}
