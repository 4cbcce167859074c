/*
 * Builds a scene of 400 sprites whose places are worked out from the clock at each update, as a
 * load for measuring frames. Build makes the node tree alone. BuildTimed also raises the target
 * frame rate and hooks the end of the frame, where Measure warms up, gathers its times, prints one
 * line and quits.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Tests.Scenes;

/// <summary>400 sprites of twelve pictures, all on the move.</summary>
sealed class Swarm : Component
{
    const int WarmUpFrames = 400,
        TimedFrames = 300;

    /// <summary>Runs flat out, and prints the median frame time and what the timed frames allocated.</summary>
    public static Node BuildTimed(World world)
    {
        Platform.TargetFrameRate = 10_000;
        // The list gets its full capacity here, so that adding the times does not itself allocate
        // while bytes are counted.
        var times = new List<double>(TimedFrames);
        long last = 0,
            allocated = 0;
        world.On(FramePhase.End, Measure);
        return Build();

        void Measure()
        {
            // The end of frame 400 gives both starting points, so frames 401 to 700 fill the list
            // and frame 701 reports.
            if (Clock.Frame == WarmUpFrames)
                allocated = GC.GetAllocatedBytesForCurrentThread();
            else if (Clock.Frame > WarmUpFrames && times.Count < TimedFrames)
                times.Add(Stopwatch.GetElapsedTime(last).TotalMilliseconds);
            else if (times.Count == TimedFrames)
            {
                // The total is taken before the line is formatted, which allocates too.
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                // The bytes are divided as integers, so a total below 300 prints as 0.
                Console.WriteLine(
                    $"swarm {times.Order().ElementAt(TimedFrames / 2):F2} ms, {allocated / TimedFrames} bytes a frame"
                );
                Platform.Quit();
            }
            last = Stopwatch.GetTimestamp();
        }
    }

    public static Node Build()
    {
        var swarm = new Node("Swarm");
        swarm.Add<Swarm>();
        for (var i = 0; i < 400; i++)
        {
            var node = swarm.AddChild("Sprite");
            node.LocalScale = new(0.8f);
            node.Add(
                new SpriteRenderer
                {
                    Picture = Pictures.Get(Gallery.Sprites[i % Gallery.Sprites.Length]),
                    SortingOrder = i % 7,
                }
            );
        }
        return swarm;
    }

    protected override void OnUpdate()
    {
        // The index shifts each sprite's phase, which spreads them within 3 units across and 5.8
        // up or down.
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].LocalPosition = new Vector2(
                3 * MathF.Sin(Clock.Seconds + i),
                5.8f * MathF.Cos(Clock.Seconds + i * 1.7f)
            );
    }
}
