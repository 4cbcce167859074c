using System.Collections;
using System.Collections.Generic;
using Hexfable.Play;

namespace Hexfable.Skills;

public sealed class ItemFillupData : SkillData
{
    /// <summary>The share of the skill gauge to add, in percent.</summary>
    public int 満たす割合;
}

/// <summary>Fills the skill gauge at once.</summary>
public sealed class ItemFillup : ItemSkill<ItemFillupData>
{
    public override IEnumerator MakeEffect()
    {
        HUDSkillGaugeView.Instance?.FillupSkillGauge(data.満たす割合);
        yield break;
    }
}

public sealed class ItemFillhalfData : ItemEffectData
{
    /// <inheritdoc cref="ItemFillupData.満たす割合"/>
    public int 満たす割合;
}

/// <summary>Flies to the skill gauge and fills a part of it.</summary>
public sealed class ItemFillhalf() : HudItem<ItemFillhalfData>("Null_Target_SkillGauge")
{
    protected override IEnumerable<float> Arrive()
    {
        HUDSkillGaugeView.Instance?.FillupSkillGauge(data.満たす割合);
        yield break;
    }
}
