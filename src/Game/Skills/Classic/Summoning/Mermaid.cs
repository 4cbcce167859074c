namespace Hexfable.Skills;

public sealed class MermaidData : SkillData;

/// <summary>Leaves the board as it is.</summary>
public sealed class Mermaid : Skill<MermaidData>;
