/*
 * Puts the window, once created, in the registry slot that Instance reads, so that callers reach
 * it without a reference.
 */
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Asks for a review.</summary>
public sealed partial class RatePleaseWindow : Component
{
    public static RatePleaseWindow? Instance => Registered<RatePleaseWindow>.Instance;

    // TODO: the window
    public void OpenRatePlease() { }

    protected override void OnCreate() => Registered<RatePleaseWindow>.Instance = this;
}
