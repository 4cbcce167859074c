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
        node is null
        || (Dispatch.Running<CanvasGroup>(node) is not { BlocksPointer: false } && AllowsPointer(node.Parent));

    internal static bool AllowsInteraction(Node? node) =>
        node is null
        || (Dispatch.Running<CanvasGroup>(node) is not { Interactable: false } && AllowsInteraction(node.Parent));
}
