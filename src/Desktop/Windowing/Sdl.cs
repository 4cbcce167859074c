using System;
using System.Runtime.InteropServices;

namespace Hexfable.Desktop.Windowing;

/// <summary>The few calls into the window library's own copy of SDL that it does not pass on.</summary>
static unsafe partial class Sdl
{
    public const uint Audio = 0x10,
        Video = 0x20;

    const string Library = "SDL2";

    static Sdl() =>
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly,
            (name, assembly, paths) => name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0
        );

    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    public static string Clipboard
    {
        get
        {
            var text = GetClipboardText();
            var copy = Marshal.PtrToStringUTF8(text) ?? "";
            Free(text);
            return copy;
        }
        set => SetClipboardText(value);
    }

    static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll"
        : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
        : "libSDL2-2.0.so.0";

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(EventWatch watch, nint state);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(EventWatch watch, nint state);

    /// <summary>Has the window system's events read, and handed to the event watches and the queue.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_PumpEvents")]
    public static partial void PumpEvents();

    /// <summary>Waits until an event is in the queue, leaving it there, or the time is up; 0 when it is.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_WaitEventTimeout")]
    public static partial int WaitEventTimeout(SdlEvent* happening, int milliseconds);

    [LibraryImport(Library, EntryPoint = "SDL_FlushEvent")]
    public static partial void FlushEvent(SdlEventKind kind);

    /// <summary>Whether the queue holds an event of a kind from the one to the other.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_HasEvents")]
    public static partial int HasEvents(SdlEventKind first, SdlEventKind last);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out Area area);

    [LibraryImport(Library, EntryPoint = "SDL_GetSystemRAM")]
    public static partial int GetSystemRAM();

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial nint CreateRGBSurfaceWithFormatFrom(
        byte* pixels,
        int width,
        int height,
        int depth,
        int pitch,
        uint format
    );

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_OpenAudioDevice", StringMarshalling = StringMarshalling.Utf8)]
    public static partial uint OpenAudioDevice(
        string? device,
        int capture,
        in AudioFormat wanted,
        nint obtained,
        int allowedChanges
    );

    [LibraryImport(Library, EntryPoint = "SDL_PauseAudioDevice")]
    public static partial void PauseAudioDevice(uint device, int pause);

    [LibraryImport(Library, EntryPoint = "SDL_QueueAudio")]
    public static partial int QueueAudio(uint device, void* samples, uint bytes);

    /// <summary>Bytes queued that the device has yet to take.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetQueuedAudioSize")]
    public static partial uint GetQueuedAudioSize(uint device);

    /// <summary>Drops what is queued that the device has yet to take.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_ClearQueuedAudio")]
    public static partial void ClearQueuedAudio(uint device);

    /// <summary>Keeps the device from taking from its queue until it is unlocked.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_LockAudioDevice")]
    public static partial void LockAudioDevice(uint device);

    [LibraryImport(Library, EntryPoint = "SDL_UnlockAudioDevice")]
    public static partial void UnlockAudioDevice(uint device);

    [LibraryImport(Library, EntryPoint = "SDL_CloseAudioDevice")]
    public static partial void CloseAudioDevice(uint device);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(nint memory);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint state, SdlEvent* happening);

    public struct Area
    {
        public int X,
            Y,
            Width,
            Height;
    }

    public struct AudioFormat
    {
        public int SampleRate;
        public ushort SampleKind;
        public byte Channels,
            Silence;
        public ushort BufferFrames,
            Padding;
        public uint BufferBytes;

        /// <summary>None: the device plays what is queued to it.</summary>
        public nint Callback,
            State;
    }
}
