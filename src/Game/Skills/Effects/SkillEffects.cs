using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using static Hexfable.Skills.SkillEffectManager;

namespace Hexfable.Skills;

/// <summary>What skills ask of their effects. One that is gone counts as landed and finished, so no wait hangs.</summary>
public static class SkillEffects
{
    /// <summary>Creates the effect and initialises it.</summary>
    public static SkillEffectManager Prepare(this ITemplate<SkillEffectManager> template, Node? parent)
    {
        var effect = template.Create(parent);
        effect.Initialize();
        return effect;
    }

    /// <summary>Creates an effect over a cell of the board.</summary>
    public static Node CreateOn(this ITemplate<Component> template, Block.IVector2 cell, Node board) =>
        template.Create(board.ToWorld(Block.m2r(cell)), board).Node;

    public static bool HasLanded([NotNullWhen(false)] this SkillEffectManager? effect) =>
        !effect.Exists() || effect.CheckTrigger(Trigger.BOM);

    /// <summary>It has raised DESTROY or CONTINUE.</summary>
    public static bool HasEnded([NotNullWhen(false)] this SkillEffectManager? effect) =>
        !effect.Exists() || effect.CheckEndEffect();

    /// <summary>It has raised DESTROY.</summary>
    public static bool IsSpent([NotNullWhen(false)] this SkillEffectManager? effect) =>
        !effect.Exists() || effect.CheckTrigger(Trigger.DESTROY);

    /// <summary>Destroys and forgets an effect that has raised DESTROY. One that continues is left alone.</summary>
    public static void DestroyIfSpent(ref SkillEffectManager? effect)
    {
        if (!effect.IsSpent())
            return;
        effect?.Node.Destroy();
        effect = null;
    }

    /// <summary>Destroys the listed effects and empties the list.</summary>
    public static void DestroyAll(this List<SkillEffectManager> effects)
    {
        effects.ForEach(effect => effect.Node.Destroy());
        effects.Clear();
    }

    /// <inheritdoc cref="DestroyAll(List{SkillEffectManager})"/>
    public static void DestroyAll(this List<Node> effects)
    {
        effects.ForEach(effect => effect.Destroy());
        effects.Clear();
    }

    /// <summary>Yields frames until every effect has landed, and reports the index of each as it does.</summary>
    public static IEnumerable<object?> Landings(this IReadOnlyList<SkillEffectManager> effects, Action<int> land)
    {
        var landed = new bool[effects.Count];
        while (landed.Contains(false))
        {
            for (var i = 0; i < landed.Length; i++)
            {
                if (landed[i] || !effects[i].HasLanded())
                    continue;
                landed[i] = true;
                land(i);
            }
            yield return null;
        }
    }
}
