using Hexfable.Engine.Scenes;

namespace Tamber;

/// <summary>Base of a component that a scene has one of. It is found when asked for; nothing registers it.</summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    static T? instance;

    /// <summary>The instance, for callers that know there is one.</summary>
    public static T Instance => InstanceOrNull!;

    /// <summary>The instance found before, while it lives; else the first active one; else null.</summary>
    public static T? InstanceOrNull => instance = instance.OrNull() ?? World.Find<T>();

    /// <summary>Another component is the instance. A class that must be unique checks this when created.</summary>
    protected bool IsSecondCopy => InstanceOrNull is { } first && first != this;
}
