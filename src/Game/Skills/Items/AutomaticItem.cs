using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>An item that acts by itself when a play starts, by sending effects out from the middle of the board.</summary>
public abstract class AutomaticItem<TData> : ItemSkill<TData>
    where TData : ItemEffectData
{
    static readonly Vector2 Source = new(0.001f, 0);

    protected void Announce() => Log.Info($"{GetType().Name}::");

    protected SkillEffectManager Launch(Vector2 end)
    {
        var flight = CreateEffect(data.effect);
        flight.SetFlight(Source, end);
        flight.StartEffect();
        return flight;
    }
}

/// <summary>An item that flies to a marker on the HUD, and acts when it arrives.</summary>
public abstract class HudItem<TData>(string marker) : AutomaticItem<TData>
    where TData : ItemEffectData
{
    public override IEnumerator MakeEffect()
    {
        Announce();
        effect = Launch((World.FindNamed(marker) ?? stage.Node).Position);
        while (!effect.HasLanded())
            yield return null;
        foreach (var seconds in Arrive())
            yield return seconds;
        while (!effect.HasEnded())
            yield return null;
    }

    /// <summary>Does the item's work, and gives the waits between its steps.</summary>
    protected abstract IEnumerable<float> Arrive();
}
