namespace Tamber;

/// <summary>
/// The places of the few components that must be created, started and stepped before the rest. Lower goes first, equal
/// places keep their order, and every other component has the place 0, after all of these.
/// </summary>
public static class UpdateOrders
{
    /// <summary>The masters and levels: every other start reads them.</summary>
    public const int Masters = -100;

    /// <summary>The touch tracker: everything after it in the frame reads the same touch.</summary>
    public const int Touch = -90;

    /// <summary>The environment, sound, screen shape, request queue and remote settings, which the screens lean on.</summary>
    public const int Services = -50;

    /// <summary>A camera fits its view to the screen shape measured just before it.</summary>
    public const int Camera = -49;

    /// <summary>The layouts: the screen's own components start with everything in its place.</summary>
    public const int Layout = -40;

    /// <summary>The puzzle controller: it chooses what the board does in this frame before the board steps.</summary>
    public const int Controller = -20;

    /// <summary>The board's phases: after the controller that drives them, before the pieces that they move.</summary>
    public const int Board = -10;
}
