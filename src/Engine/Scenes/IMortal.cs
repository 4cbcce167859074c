using System.Diagnostics.CodeAnalysis;

namespace Hexfable.Engine.Scenes;

/// <summary>Something that can be destroyed while others still refer to it. Its fields stay readable.</summary>
public interface IMortal
{
    bool IsAlive { get; }
}

public static class MortalExtensions
{
    /// <summary>The thing itself, or null once it has been destroyed.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : class, IMortal => thing is { IsAlive: true } ? thing : null;

    /// <summary>True for a thing that is neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IMortal? thing) => thing is { IsAlive: true };
}
