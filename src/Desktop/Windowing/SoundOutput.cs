using System;
using System.Runtime.InteropServices;
using Hexfable.Engine.Audio;

namespace Hexfable.Desktop.Windowing;

/// <summary>
/// Plays the mixer through the sound device. The device asks for samples on a thread of its own, so neither a low
/// frame rate nor a slow frame is heard. Without a device the game runs silently.
/// </summary>
sealed unsafe class SoundOutput : IDisposable
{
    const ushort Signed16Bit = 0x8010;
    const ushort BufferFrames = 1024;

    readonly Sdl.AudioCallback fill;
    readonly Mixer? mixer;
    readonly uint device;

    public SoundOutput(Speaker speaker)
    {
        fill = (_, samples, bytes) => mixer!.Fill(new Span<short>(samples, bytes / sizeof(short)));
        var format = new Sdl.AudioFormat
        {
            SampleRate = Mixer.SampleRate,
            SampleKind = Signed16Bit,
            Channels = 2,
            BufferFrames = BufferFrames,
            Callback = Marshal.GetFunctionPointerForDelegate(fill),
        };
        device = Sdl.InitSubSystem(Sdl.Audio) == 0 ? Sdl.OpenAudioDevice(null, 0, format, 0, 0) : 0;
        if (device == 0)
            return;

        mixer = new Mixer(speaker.Bank);
        speaker.Sent += mixer.Post;
        Sdl.PauseAudioDevice(device, 0);
    }

    public void Dispose()
    {
        if (mixer is null)
            return;
        Sdl.CloseAudioDevice(device);
        mixer.Dispose();
    }
}
