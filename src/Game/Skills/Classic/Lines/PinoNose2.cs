namespace Hexfable.Skills;

public sealed class PinoNose2Data : NoseData;

/// <summary>The twin of <see cref="PinoNose"/>, with settings of its own. Despite its name it has no ranks.</summary>
public sealed class PinoNose2 : NoseSkill<PinoNose2Data>;
