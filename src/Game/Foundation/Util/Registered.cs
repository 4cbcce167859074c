using Hexfable.Engine.Scenes;

namespace Tamber;

/// <summary>The newest <typeparamref name="T"/> to have registered itself, for as long as it lives.</summary>
public static class Registered<T>
    where T : Component
{
    public static T? Instance
    {
        get => field = field.OrNull();
        set;
    }
}
