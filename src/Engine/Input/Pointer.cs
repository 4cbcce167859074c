using System.Numerics;

namespace Hexfable.Engine.Input;

/// <summary>The pointer as this frame sees it. The members without a button speak of the left one.</summary>
public static class Pointer
{
    static InputQueue Queue => InputQueue.Current;

    /// <summary>In screen pixels, from the bottom left corner.</summary>
    public static Vector2 Position => Queue.Position;

    /// <summary>Wheel notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel => Queue.WheelTurn;

    public static bool IsHeld => IsButtonHeld(PointerButton.Left);
    public static bool WentDown => ButtonWentDown(PointerButton.Left);
    public static bool WentUp => ButtonWentUp(PointerButton.Left);

    /// <summary>This frame's release was caused by the window losing focus, not by the player.</summary>
    public static bool WasInterrupted => Queue.FocusWasLost;

    public static bool IsButtonHeld(PointerButton button) => Queue.Buttons.IsHeld((int)button);

    public static bool ButtonWentDown(PointerButton button) => Queue.Buttons.WentDown((int)button);

    public static bool ButtonWentUp(PointerButton button) => Queue.Buttons.WentUp((int)button);
}
