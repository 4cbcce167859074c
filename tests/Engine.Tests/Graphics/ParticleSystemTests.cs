/*
 * Checks how many particles a ParticleSystem emits, when it stops and where its particles go. The
 * fields spawn a node in a seeded World, a test adds a system to it, and Run steps the world
 * before counts or positions are read.
 */
using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Graphics;

public sealed class ParticleSystemTests : IDisposable
{
    readonly World world = new(seed: 7);
    readonly Node node = new Node().Spawn();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(20, false, 12 + 7)]
    [InlineData(60, false, 12 + 7)]
    [InlineData(13, true, 3 * (12 + 7) + 2)]
    public void Rates_and_bursts_give_the_same_number_at_any_frame_rate(int frameRate, bool loop, int count)
    {
        // Lifetime 9 outlasts the 2 s run, so nothing emitted has ended. One cycle gives 0.65 × 19
        // = 12.35, cut to 12, plus 7 from bursts; looping fits three cycles and the first burst of
        // a fourth.
        var system = node.Add(
            new ParticleSystem
            {
                Duration = 0.65f,
                Loop = loop,
                Rate = 19,
                Lifetime = 9,
                Bursts = { new(0, 2), new(0.4f, 5) },
            }
        );
        Run(2, frameRate);
        Assert.InRange(system.ParticleCount, count, count + (loop ? 2 : 0));
    }

    [Fact]
    public void It_reports_its_stop_once_when_the_last_particle_has_ended_and_leaves_the_dice_alone()
    {
        var firstThrow = Dice.Value;
        // Seeding with 7 again rewinds the dice, so the last assertion fails if the system draws
        // from Dice for its varying lifetimes.
        Dice.Seed(7);
        var system = node.Add(
            new ParticleSystem
            {
                Loop = true,
                Rate = 30,
                Lifetime = (0.8f, 1),
                PlayOnEnable = false,
            }
        );
        var stops = 0;
        system.Stopped += () => stops++;
        Run(1);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        Run(1);
        system.Stop();
        // Half a second is below the shortest lifetime, 0.8 s, so the system still counts as
        // playing.
        Run(0.5f);
        Assert.Equal((true, 0), (system.IsPlaying, stops));
        Run(2);
        Assert.Equal((false, 1), (system.IsPlaying, stops));
        Assert.Equal(firstThrow, Dice.Value);
    }

    [Fact]
    public void Particles_in_world_space_stay_behind_and_can_be_rewritten()
    {
        (node.Position, node.LocalScale) = (new(5, 0), new(2));
        var system = node.Add(
            new ParticleSystem
            {
                UseWorldSpace = true,
                MaxParticles = 2,
                Speed = 1,
                Direction = 0,
                Spread = 0,
            }
        );
        system.Emit(3);
        var buffer = new Particle[3];
        Assert.Equal(2, system.GetParticles(buffer));

        buffer[0].RemainingLifetime = 0;
        system.SetParticles(buffer, 2);
        node.Position = Vector2.Zero;
        Run(0.5f);

        Assert.Equal(1, system.GetParticles(buffer));
        // From x = 5 it travels 0.5 s × speed 1 × scale 2, hence 6, although the node moved to 0.
        Assert.Equal(6, buffer[0].Position.X, 3);
    }

    void Run(float seconds, int frameRate = 30)
    {
        for (var frame = 0; frame < seconds * frameRate; frame++)
            world.Step(1f / frameRate);
    }
}
