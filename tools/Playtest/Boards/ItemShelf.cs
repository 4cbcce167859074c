using System;
using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Skills;

namespace Hexfable.Playtest;

/// <summary>The item buttons of a <see cref="BoardFixture"/>: every item is in stock, and no backend is asked.</summary>
public sealed class ItemShelf : IItemBar
{
    readonly Dictionary<string, Skill> skills = [];
    Skill? last;
    bool isOn;

    /// <summary>The items used so far, in order.</summary>
    public List<Skill> Used { get; } = [];

    /// <summary>The inventory refuses to give up an item.</summary>
    public bool Refuses { get; set; }

    /// <summary>The skill of a shipped item; the same one every time, as on a button.</summary>
    public Skill Get(string className)
    {
        if (skills.TryGetValue(className, out var skill))
            return skill;
        var item = MasterManager.Instance.GetItemMaster(className);
        skill = skills[className] = Skill.Attach(new Node(className).Spawn(), className, item.skillData);
        skill.CreateForItem(null, item);
        return skill;
    }

    /// <summary>Presses an item's button.</summary>
    public void Arm(string className) => Arm(Get(className));

    public void Arm(Skill skill) => (last, isOn) = (skill, true);

    public Skill? GetLastItemSkill() => last;

    public bool IsLastItemSkillOn() => isOn;

    public bool IsSkillAvailable(Skill skill) => true;

    public void ConsumeItem(Skill skill, Action success, Action error) => skill.NextFrame(Refuses ? error : success);

    public void DecSkill(Skill skill, bool standalone)
    {
        Used.Add(skill);
        StatusManager.Instance?.IncItem(skill.className, null);
        isOn = false;
    }

    public void ForceCancelLastSkill() => isOn = false;
}
