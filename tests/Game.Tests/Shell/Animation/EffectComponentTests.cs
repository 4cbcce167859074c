/*
 * Checks small visual components on one node: a driver, a particle editor, a template emitter and
 * a shader property bridge. Each test adds its component to node, advances the world by fixed
 * steps and reads the outcome from a node, the particles or the material. Dispose ends the world
 * after every test.
 */
using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Shell;

public sealed class EffectComponentTests : IDisposable
{
    /// <summary>
    /// Initializers run from top to bottom, so the world is there before node is spawned, although
    /// Spawn is not passed it.
    /// </summary>
    readonly World world = new();
    readonly Node node = new Node().Spawn();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// x from -1 to 1 maps onto a scale of 0.5 to 2: 0 gives the middle, 1.25, and values outside
    /// are held at the ends.
    /// </summary>
    [Theory, InlineData(0, 1.25f), InlineData(5, 2), InlineData(-3, 0.5f)]
    public void A_driver_maps_its_range_onto_the_target(float x, float scale)
    {
        var target = new Node();
        node.Position = new Vector2(x, 0);
        node.Add<Driver>()
            .drivenTargets.Add(
                new(DrivenTarget.Attribute.PositionX, -1, 1, target, DrivenTarget.Attribute.ScaleY, 0.5f, 2)
            );
        world.Step(0.1f);
        Assert.Equal(new Vector2(1, scale), target.LocalScale);
    }

    [Theory, InlineData(100, true), InlineData(1, false)]
    public void An_overlapping_particle_is_moved_clear_or_hidden(float area, bool survives)
    {
        var system = node.Add(new ParticleSystem { ShapeScale = new Vector2(area) });
        node.Add<ParticleEditor>();
        var first = new Particle
        {
            StartSize = 1,
            StartLifetime = 1,
            RemainingLifetime = 1,
            StartColor = Color.White,
        };
        // The two lie 0.8 apart and overlap. An area of 100 has room to move the second to at
        // least 2 away; in an area of 1 it is hidden by ending its lifetime.
        Particle[] particles = [first, first with { Position = new Vector2(0.8f, 0) }];
        system.SetParticles(particles, 2);

        world.Step(0.01f);

        system.GetParticles(particles);
        Assert.Equal(survives, particles[1].RemainingLifetime > 0);
        Assert.Equal(survives, particles[1].Position.Length() >= 2);
    }

    [Fact]
    public void An_emitter_answers_its_own_id_and_removes_what_it_made()
    {
        node.Position = new Vector2(3, 4);
        var emitter = node.Add(
            new TemplateEmitter
            {
                id = 1,
                duration = 0.2f,
                reference = node,
                objectTemplate = new Template("Spark", () => new Node()),
            }
        );

        emitter.EmitParticleTemplateByID(2);
        Assert.Null(World.FindNamed("Spark"));
        emitter.EmitParticleTemplateByID(1);
        Assert.Equal(node.Position, World.FindNamed("Spark")!.Position);
        world.Step(0.1f);
        // Two steps of 0.1 use up the duration of 0.2.
        world.Step(0.1f);
        Assert.Null(World.FindNamed("Spark"));
    }

    [Fact]
    public void A_property_bridge_tints_its_own_target_only()
    {
        var sprite = node.Add<SpriteRenderer>();
        node.Add(
            new ShaderPropertyBridge
            {
                targetSpriteRenderer = sprite,
                propName1 = Material.Tint,
                propColor1 = Color.Red,
            }
        );
        world.Step(0.1f);
        Assert.Equal(Color.Red, sprite.Material.GetColor(Material.Tint));
        // The shared default material must stay white, or other sprites drawn with it would turn
        // red.
        Assert.Equal(Color.White, Material.Default.GetColor(Material.Tint));
    }
}
