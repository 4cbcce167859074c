namespace Hexfable.Board;

/// <summary>What one hit did to one cell. The default value stands for a refused hit.</summary>
/// <param name="block">The block was destroyed.</param>
/// <param name="unit">Whether the unit on the block now detonates; none when the hit reached no unit.</param>
/// <param name="unify">The block died with its obstacle, and earns no score of its own.</param>
/// <param name="mechs">The obstacles that were hit, in order.</param>
public readonly record struct DamageResult(bool block, bool? unit, bool unify, DamageMechData[]? mechs)
{
    public bool isNotBlockDamage => !block;
}

/// <summary>What one hit did to one obstacle.</summary>
/// <param name="vanishScore">The obstacle scores only when it is killed.</param>
public readonly record struct DamageMechData(MechType type, int _score, bool isKilled, bool vanishScore)
{
    public int score => vanishScore && !isKilled ? 0 : _score;
}
