namespace Hexfable.Shell;

/// <summary>An animation event that has arrived, kept until code asks for it.</summary>
public sealed class AnimatorEventInfo(int count, string eventName)
{
    /// <summary>The frame in which it arrived.</summary>
    public readonly int count = count;
    public readonly string eventName = eventName;
    public bool used;
}
