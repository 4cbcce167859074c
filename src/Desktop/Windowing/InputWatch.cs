/*
 * Translates SDL's events into calls on the game's input queue. The constructor registers Take as
 * an event watch, which SDL calls as each event is added to its own queue, so presses and releases
 * arrive one by one and in order. ButtonOf and KeyOf map SDL's numbers to the game's buttons and
 * keys; their null keeps a case from matching, and the event is passed over. Dispose ends the
 * registration.
 */
using System;
using System.Numerics;
using System.Runtime.InteropServices;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Windowing;

/// <summary>Feeds the input queue from the window's events. Polling the mouse once a frame would lose quick clicks.</summary>
sealed unsafe class InputWatch : IDisposable
{
    /// <summary>Marks the code of a key that types no character; the rest is its place on the keyboard.</summary>
    const int Unprintable = 1 << 30;

    readonly InputQueue queue;
    /// <summary>
    /// Kept in a field because SDL holds only a native pointer, which does not stop the collector
    /// from taking the delegate. Dispose must also pass this same delegate to have it removed.
    /// </summary>
    readonly Sdl.EventWatch watch;

    public InputWatch(InputQueue queue)
    {
        this.queue = queue;
        watch = Take;
        // Registered last, since Take may be called from here on and needs the queue.
        Sdl.AddEventWatch(watch, 0);
    }

    public void Dispose() => Sdl.DelEventWatch(watch, 0);

    int Take(nint state, SdlEvent* happening)
    {
        // Window rows count down from the top while the game's y runs up, and the half aims at the
        // pixel's centre. At height 720, pixel (0, 0) becomes (0.5, 719.5). Only the pointer cases
        // use this value.
        var position = new Vector2(happening->X + 0.5f, Screen.Size.Y - happening->Y - 0.5f);
        switch (happening->Kind)
        {
            case SdlEventKind.PointerMove:
                queue.Move(position);
                break;
            case SdlEventKind.PointerDown when ButtonOf(happening->Button) is { } button:
                queue.Press(position, button);
                break;
            case SdlEventKind.PointerUp when ButtonOf(happening->Button) is { } button:
                queue.Release(position, button);
                break;
            case SdlEventKind.Wheel:
                queue.Wheel(new(happening->WheelX, happening->WheelY));
                break;
            case SdlEventKind.KeyDown
                when happening->KeyCode == 'v' && (happening->Modifiers & SdlEvent.ControlOrCommand) != 0:
                queue.KeyDown(Key.Paste);
                // Released at once, because the later release of the V key maps to no key and
                // would leave Paste held down.
                queue.KeyUp(Key.Paste);
                break;
            case SdlEventKind.KeyDown when KeyOf(happening->KeyCode) is { } key:
                queue.KeyDown(key);
                break;
            case SdlEventKind.KeyUp when KeyOf(happening->KeyCode) is { } key:
                queue.KeyUp(key);
                break;
            case SdlEventKind.Text:
                // The text lies inside the event itself, as UTF-8 ending in a zero byte, so it is
                // copied into a string during the call.
                queue.Type(Marshal.PtrToStringUTF8((nint)(&happening->Text))!);
                break;
            case SdlEventKind.Window when happening->WindowChange == SdlEvent.FocusLost:
                queue.LoseFocus();
                break;
        }
        // SDL ignores what an event watch returns, so the event stays in its queue either way.
        return 0;
    }

    static PointerButton? ButtonOf(byte button) =>
        button switch
        {
            1 => PointerButton.Left,
            2 => PointerButton.Middle,
            3 => PointerButton.Right,
            _ => null,
        };

    /// <summary>
    /// Keys that type a character come as that character's code, the others as their keyboard place
    /// with bit 30 set: place 79 arrives as 1073741903 and gives Right.
    /// </summary>
    static Key? KeyOf(int code) =>
        code switch
        {
            '\r' or (Unprintable | 88) => Key.Return,
            '\e' => Key.Escape,
            '\t' => Key.Tab,
            '\b' => Key.Backspace,
            127 => Key.Delete,
            Unprintable | 74 => Key.Home,
            Unprintable | 77 => Key.End,
            Unprintable | 79 => Key.Right,
            Unprintable | 80 => Key.Left,
            Unprintable | 81 => Key.Down,
            Unprintable | 82 => Key.Up,
            _ => null,
        };
}
