namespace Hexfable.Engine.Input;

/// <summary>The keyboard as this frame sees it.</summary>
public static class Keyboard
{
    static InputQueue Queue => InputQueue.Current;

    public static bool AnyKeyWentDown => Queue.Keys.AnyWentDown;

    /// <summary>The left and right arrows as -1, 0 or 1.</summary>
    public static float Horizontal => Axis(Key.Left, Key.Right);

    /// <summary>The down and up arrows as -1, 0 or 1.</summary>
    public static float Vertical => Axis(Key.Down, Key.Up);

    /// <summary>The characters typed in this frame. They all came before this frame's key strokes.</summary>
    public static string TypedText => Queue.TypedText;

    public static bool IsHeld(Key key) => Queue.Keys.IsHeld((int)key);

    public static bool WentDown(Key key) => Queue.Keys.WentDown((int)key);

    /// <summary>The key went down in this frame, or repeats because it is being held.</summary>
    public static bool WasStruck(Key key) => Queue.StruckKey == key;

    static float Axis(Key negative, Key positive) => (IsHeld(positive) ? 1 : 0) - (IsHeld(negative) ? 1 : 0);
}
