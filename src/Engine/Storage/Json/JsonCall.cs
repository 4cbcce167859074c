using System;
using System.Collections.Generic;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Storage;

/// <summary>What one write or read needs beyond the cached contracts. Calls nest, since a hook may copy a record.</summary>
sealed class JsonCall
{
    [ThreadStatic]
    static JsonCall? current;

    public static JsonCall Current => current ?? throw new InvalidOperationException("No JSON call is under way.");

    public AssetFinder? Find { get; init; }

    /// <summary>The assets that a copy carries across by position. None outside a copy.</summary>
    public List<IAsset>? Carried { get; init; }

    /// <summary>The existing record that stands in for the first one the reader would make, which is the root.</summary>
    public object? Target { get; set; }

    public object? TakeTarget()
    {
        var target = Target;
        Target = null;
        return target;
    }

    public Scope Enter()
    {
        var scope = new Scope(current);
        current = this;
        return scope;
    }

    public readonly struct Scope(JsonCall? outer) : IDisposable
    {
        public void Dispose() => current = outer;
    }
}
