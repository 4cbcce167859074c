using System;
using System.Diagnostics;
using System.Linq;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Tests.Scenes;

/// <summary>
/// Prints the input that reaches the game, by default at 20 frames a second, and on a click sounds and turns green.
/// Each press and release is followed by the moment of its frame, <c>at NANOSECONDS</c> on the machine's monotonic clock.
/// </summary>
sealed class Echo(Camera camera) : Component
{
    public static Node Build(World world, int framesPerSecond = 20)
    {
        Platform.TargetFrameRate = framesPerSecond;
        world.On(
            FramePhase.End,
            () => Console.WriteLine($"frame {Screen.Width}x{Screen.Height} {Clock.RealSeconds:F3}")
        );
        var node = new Node("Echo");
        node.Add(new Echo(node.Add(new Camera { BackgroundColor = Color.Red })));
        return node.With(Gallery.Screens());
    }

    protected override void OnUpdate()
    {
        if (Pointer.WentDown)
        {
            Console.WriteLine($"input press {(int)Pointer.Position.X} {(int)Pointer.Position.Y}");
            Console.WriteLine($"at {Stopwatch.GetTimestamp()}");
        }
        if (Pointer.WentUp)
        {
            Console.WriteLine("input release");
            Console.WriteLine($"at {Stopwatch.GetTimestamp()}");
            camera.BackgroundColor = Color.Green;
            Node.GetOrAdd<AudioSource>().PlayOneShot(AudioClip.Named("クリック音"));
        }
        if (Pointer.Wheel.Y != 0)
            Console.WriteLine($"input wheel {Pointer.Wheel.Y}");
        foreach (var character in Keyboard.TypedText)
        {
            Console.WriteLine($"input typed {character}");
            Platform.Clipboard = "赤ずきん";
        }
        foreach (var key in Enum.GetValues<Key>().Where(Keyboard.WentDown))
            Console.WriteLine(key == Key.Paste ? $"input pasted {Platform.Clipboard}" : $"input key {key}");
    }
}
