using System;

namespace Hexfable.Engine.Storage;

/// <summary>Takes a field that is not public into the record's JSON form.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;

/// <summary>Keeps a public field, or every field of the marked type, out of JSON.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class NotSavedAttribute : Attribute;

/// <summary>A record that prepares itself before it is written and repairs itself after it is read, at any depth.</summary>
public interface IJsonHooks
{
    void OnBeforeWrite() { }

    void OnAfterRead() { }
}
