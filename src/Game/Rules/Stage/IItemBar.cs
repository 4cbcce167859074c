using System;
using Hexfable.Skills;

namespace Hexfable.Rules;

/// <summary>What the board asks of the row of item buttons.</summary>
public interface IItemBar
{
    /// <summary>The skill of the button pressed last.</summary>
    Skill? GetLastItemSkill();

    bool IsLastItemSkillOn();

    /// <summary>Whether the player has one of that item left.</summary>
    bool IsSkillAvailable(Skill skill);

    /// <summary>Takes one item from the player's inventory, and answers now or in a later frame.</summary>
    void ConsumeItem(Skill skill, Action success, Action error);

    /// <summary>Counts an item as used.</summary>
    void DecSkill(Skill skill, bool standalone);

    /// <summary>Switches off the button pressed last.</summary>
    void ForceCancelLastSkill();
}
