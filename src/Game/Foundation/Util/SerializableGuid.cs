using System;
using Hexfable.Engine.Storage;

namespace Tamber;

/// <summary>The identifier of a record: a GUID held, stored and compared as its text. No text means no identifier.</summary>
[WrittenAsText]
public struct SerializableGuid(string? text) : IComparable, IComparable<SerializableGuid>, IEquatable<SerializableGuid>
{
    public static readonly SerializableGuid Empty;

    public string? v = text;

    /// <summary>The last four characters, a short form for logs and the result screen.</summary>
    public readonly string ssid4 => v![^4..];

    public static SerializableGuid ParseOrEmpty(string? text) => Guid.TryParse(text, out var guid) ? guid : Empty;

    public static implicit operator SerializableGuid(Guid guid) => new(guid.ToString());

    public static implicit operator Guid(SerializableGuid id) => Guid.Parse(id.v ?? "");

    public static implicit operator bool(SerializableGuid id) => !string.IsNullOrEmpty(id.v);

    public static bool operator true(SerializableGuid id) => !string.IsNullOrEmpty(id.v);

    public static bool operator false(SerializableGuid id) => string.IsNullOrEmpty(id.v);

    public static bool operator ==(SerializableGuid a, SerializableGuid b) => a.Equals(b);

    public static bool operator !=(SerializableGuid a, SerializableGuid b) => !a.Equals(b);

    // Absent text is stored as empty text, so the two must be the same identifier.
    public readonly bool Equals(SerializableGuid other) => (v ?? "") == (other.v ?? "");

    public override readonly bool Equals(object? obj) => obj is SerializableGuid other && Equals(other);

    /// <summary>0 when equal, else 1: identifiers have no order.</summary>
    public readonly int CompareTo(SerializableGuid other) => Equals(other) ? 0 : 1;

    public readonly int CompareTo(object? obj) =>
        obj switch
        {
            null => 1,
            SerializableGuid other => CompareTo(other),
            _ => throw new ArgumentException("Must be SerializableGuid"),
        };

    public override readonly int GetHashCode() => string.IsNullOrEmpty(v) ? 0 : v.GetHashCode();

    public override readonly string ToString() => string.IsNullOrEmpty(v) ? "" : Guid.Parse(v).ToString();
}
