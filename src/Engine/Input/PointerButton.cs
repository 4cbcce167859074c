namespace Hexfable.Engine.Input;

/// <summary>A button of the pointer. A finger counts as the left one.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
