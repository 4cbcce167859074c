using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>Takes the Escape key while it is the topmost of its kind. One without listeners just swallows it.</summary>
public sealed class BackKeyTarget : Component
{
    public Signal Pressed { get; } = new();

    protected override void OnEnable() => EventSystem.Current.BackKeyTargets.Add(this);

    protected override void OnDisable() => EventSystem.Current.BackKeyTargets.Remove(this);
}
