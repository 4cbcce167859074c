using System;

namespace Hexfable.Board;

/// <summary>The causes of a hit.</summary>
[Flags]
public enum DamageType
{
    /// <summary>The splash of a hit cell onto its neighbours.</summary>
    puyo = 1,

    /// <summary>A detonating unit leaves its block.</summary>
    unitVanish = 2,

    /// <summary>The player's trace or tap.</summary>
    nazori = 4,
    shape = 8,
    itemSkill = 16,
    skill = 32,

    /// <summary>The passive power of a unit.</summary>
    starPower = 64,
}

/// <summary>
/// The identity of one hit. Pieces remember the identities that reached them and ignore an equal one until the effect
/// phase ends. Identities are equal by number, whatever their causes.
/// </summary>
public sealed class DamageID : IEquatable<DamageID>
{
    static uint master_id;

    /// <summary>A new hit.</summary>
    public DamageID(DamageType type = 0) => (id, this.type) = (++master_id, type);

    /// <summary>The same hit with further causes: pieces that took <paramref name="org"/> ignore it.</summary>
    public DamageID(DamageID org, DamageType addType) => (id, type) = (org.id, org.type | addType);

    public uint id { get; }
    public DamageType type { get; private set; }

    public bool Has(DamageType cause) => (type & cause) != 0;

    public void RemoveType(DamageType removeType) => type &= ~removeType;

    public bool Equals(DamageID? other) => id == other?.id;

    public override bool Equals(object? obj) => Equals(obj as DamageID);

    public override int GetHashCode() => (int)id;

    public override string ToString() => $"{type}:{id}";
}
