using System.Linq;

namespace Hexfable.Skills;

/// <summary>A skill with settings of its own type. Unless it takes aim, it decides as soon as it is locked.</summary>
public abstract class Skill<TData> : Skill
    where TData : SkillData
{
    protected TData data => (TData)skillData!;

    public override Result Proc() =>
        skillStatus switch
        {
            Status.Locked => Result.Decided,
            Status.Used => Result.Used,
            _ => Result.Cancel,
        };

    /// <summary>Makes the skill's unit the parent of its effects when it acts per unit, and else the board.</summary>
    protected void ChooseEffectParent()
    {
        var perUnit = skillData is { ユニット別: true };
        if (perUnit)
            targetUnit = GetTargetUnit() ?? targetUnits?.FirstOrDefault();
        targetTransform = perUnit ? targetUnit?.Node : stage.Node;
    }
}
