using System.Runtime.InteropServices;

namespace Hexfable.Desktop.Windowing;

/// <summary>The members of SDL's event union that input needs. Which of them hold a value depends on the kind.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
struct SdlEvent
{
    public const byte FocusLost = 13;
    public const ushort ControlOrCommand = 0x00c0 | 0x0c00;

    [FieldOffset(0)]
    public SdlEventKind Kind;

    [FieldOffset(12)]
    public byte WindowChange;

    /// <summary>The first byte of a typed text, in UTF-8 and ended by a zero.</summary>
    [FieldOffset(12)]
    public byte Text;

    [FieldOffset(16)]
    public byte Button;

    [FieldOffset(20)]
    public int X;

    [FieldOffset(24)]
    public int Y;

    [FieldOffset(20)]
    public int KeyCode;

    [FieldOffset(24)]
    public ushort Modifiers;

    [FieldOffset(28)]
    public float WheelX;

    [FieldOffset(32)]
    public float WheelY;
}

enum SdlEventKind : uint
{
    Quit = 0x100,
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp = 0x301,
    Text = 0x303,
    PointerMove = 0x400,
    PointerDown = 0x401,
    PointerUp = 0x402,
    Wheel = 0x403,

    /// <summary>The last of the kinds that SDL reports; those after it mark its own bookkeeping or belong to programs.</summary>
    LastReported = 0x7eff,

    /// <summary>SDL's own mark of the end of a round of reading events, which it puts in the queue.</summary>
    EndOfReading = 0x7f00,
}
