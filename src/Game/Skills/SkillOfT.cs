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
}
