using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

/// <summary>The small parts that the board's templates are made of.</summary>
static class BoardParts
{
    /// <summary>Adds a child that draws a picture.</summary>
    public static SpriteRenderer AddSprite(
        this Node parent,
        string name,
        string? picture,
        int layer = 0,
        int order = 0
    ) =>
        parent
            .AddChild(name)
            .Add(
                new SpriteRenderer
                {
                    Picture = picture is null ? null : Pictures.Get(picture),
                    SortingLayer = layer,
                    SortingOrder = order,
                }
            );

    /// <summary>One puff of bits that fly apart and fall. It is over within 0.45 seconds.</summary>
    public static ParticleSystem Puff(string picture, int count)
    {
        var puff = new ParticleSystem
        {
            Picture = Pictures.Get(picture),
            Duration = 0.01f,
            Lifetime = (0.28f, 0.43f),
            Speed = (2.2f, 4.4f),
            StartSize = (0.16f, 0.34f),
            StartRotation = (0, 360),
            Spin = (-360, 360),
            Shape = EmitterShape.Circle,
            ShapeScale = new Vector2(0.4f),
            Gravity = new Vector2(0, -7),
            Drag = 4,
            SizeOverLife = static progress => 1 - 0.6f * progress,
            SortingLayer = BoardLayers.Sparks,
        };
        puff.Bursts.Add(new(0, count));
        return puff;
    }
}
