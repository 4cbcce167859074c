/*
 * Gives the shared nose skill a settings type of its own.
 */
namespace Hexfable.Skills;

public sealed class PinoNoseData : NoseData;

/// <inheritdoc/>
public sealed class PinoNose : NoseSkill<PinoNoseData>;
