using System;
using System.Threading.Tasks;

namespace Hexfable.Engine.Audio;

/// <summary>One clip being played by a <see cref="Mixer"/>. Its gain only ever slides, so nothing clicks.</summary>
sealed class MixerVoice(Task<PackedSound> voicing, AudioCommand start)
{
    /// <summary>The change of gain in one frame: from full to silent takes 10 ms.</summary>
    const float Slide = 1 / (0.01f * Mixer.SampleRate);

    AudioCommand settings = start;

    // A loop begins with the ring of its own end, so it is faded in; other sounds begin in silence.
    float gain = start is { Kind: AudioCommandKind.Play, Loop: true } ? 0 : start.Volume;
    double position;
    PackedSound.Reader reader;

    // The frame at the position and the one after it, between which the position lies.
    int held = -1;
    (short Left, short Right) here,
        next;

    public int Source { get; } = start.Source;
    public bool IsOneShot { get; } = start.Kind == AudioCommandKind.OneShot;

    /// <summary>Whether it plays again from its start when it ends, as a tune does.</summary>
    public bool Loops => settings.Loop && !IsOneShot;
    public bool IsFading { get; private set; }
    public bool HasEnded { get; private set; }

    (float Gain, double Position, bool HasEnded) mark;

    /// <summary>Notes where the voice is, for <see cref="Rewind"/>.</summary>
    public void Mark() => mark = (gain, position, HasEnded);

    /// <summary>Goes back to where <see cref="Mark"/> found it, to be mixed again from there.</summary>
    public void Rewind()
    {
        (gain, position, HasEnded) = mark;
        held = -1;
    }

    public void Adjust(AudioCommand command)
    {
        if (!IsFading)
            settings = command;
    }

    public void FadeOut()
    {
        IsFading = true;
        HasEnded |= position == 0;
    }

    public void AddTo(Span<float> mix)
    {
        if (HasEnded || !voicing.IsCompleted)
            return;
        var sound = voicing.IsCompletedSuccessfully ? voicing.Result : PackedSound.Empty;
        var frames = sound.Frames;
        var loops = Loops && frames > 0;
        var target = IsFading ? 0 : settings.Volume;
        for (var i = 0; i + 1 < mix.Length; i += 2)
        {
            if (loops && position >= frames)
                position %= frames;
            if (position >= frames || (IsFading && gain <= 0))
            {
                HasEnded = true;
                return;
            }
            gain += Math.Clamp(target - gain, -Slide, Slide);
            var frame = (int)position;
            Hold(sound, frame);
            var (between, scale) = ((float)(position - frame), gain / short.MaxValue);
            mix[i] += float.Lerp(here.Left, next.Left, between) * scale;
            mix[i + 1] += float.Lerp(here.Right, next.Right, between) * scale;
            position += settings.Pitch;
        }
    }

    /// <summary>Reads the frame and the one after it, which for the last frame is the first.</summary>
    void Hold(PackedSound sound, int frame)
    {
        if (frame == held)
            return;
        if (frame == held + 1 && reader.Frame == frame + 1)
            here = next;
        else
        {
            if (held < 0)
                reader = new(sound);
            reader.MoveTo(frame);
            here = reader.Next();
        }
        if (frame + 1 < sound.Frames)
            next = reader.Next();
        else
        {
            reader.MoveTo(0);
            next = reader.Next();
        }
        held = frame;
    }
}
