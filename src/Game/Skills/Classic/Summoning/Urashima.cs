namespace Hexfable.Skills;

public sealed class UrashimaData : SkillData;

/// <summary>Leaves the board as it is.</summary>
public sealed class Urashima : Skill<UrashimaData>;
