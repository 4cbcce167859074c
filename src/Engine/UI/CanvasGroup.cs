using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>Fades, locks or hides from the pointer everything on its node and below.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get => Node.Opacity;
        set => Node.Opacity = value;
    }

    /// <summary>False locks the controls; they still hide what is behind them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal static bool AllowsPointer(Node? node) =>
        node is null || (RunningOn(node) is not { BlocksPointer: false } && AllowsPointer(node.Parent));

    internal static bool AllowsInteraction(Node? node) =>
        node is null || (RunningOn(node) is not { Interactable: false } && AllowsInteraction(node.Parent));

    /// <summary>What <see cref="Dispatch.Running{T}"/> finds, without its generic check: every hit test asks each ancestor.</summary>
    static CanvasGroup? RunningOn(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is CanvasGroup { IsRunning: true } group)
                return group;
        }
        return null;
    }
}
