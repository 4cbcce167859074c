using System;

namespace Hexfable.Player;

/// <summary>The saved counter of one kind of requirement.</summary>
public sealed class RequireInfo(Require.Type type)
{
    public Require.Type type = type;
    public int current;

    public RequireInfo()
        : this(default) { }

    /// <summary>Adds to the counter, up to <see cref="Achievement.Limit"/>.</summary>
    public void Add(int value) => current = (int)Math.Min(Achievement.Limit, (long)current + value);

    public void RaiseTo(int value) => current = Math.Max(current, value);
}
