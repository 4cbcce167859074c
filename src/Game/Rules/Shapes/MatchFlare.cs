using System;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Rules;

/// <summary>
/// Draws the light of a match in one pass: threads that join the units, then a wave from each and a flash that runs
/// out over the cells hit. Clips drive its three stages, each from 0 to 1.
/// </summary>
public sealed class MatchFlare : Renderer
{
    /// <summary>Members nearer than this stand on neighbouring cells.</summary>
    const float NeighbourDistance = 1;

    /// <summary>The share of the strike in which the flash travels to the farthest cell.</summary>
    const float FlashTravel = 0.4f;
    const int StarsPerUnit = 9;

    static readonly Color Gold = Color.Hex(0xffcb2e);

    public Picture cell = Picture.White;
    public Picture wave = Picture.White;
    public ParticleSystem stars = null!;

    Vector2[] members = [];
    (Vector2 Position, float Delay)[] flashes = [];

    /// <summary>How far the threads between the units have grown.</summary>
    public float Gather { get; set; }
    public float Strike { get; set; }

    /// <summary>The life of the beam along a straight shape's line, which is the local Y axis.</summary>
    public float Beam { get; set; }

    public void Lay(Vector2[] members, Vector2[] hits)
    {
        this.members = members;
        // Plain loops: query code over points is compiled at its first use, in the frame of the first match.
        var distances = new float[hits.Length];
        var reach = 2 * NeighbourDistance;
        for (var i = 0; i < hits.Length; i++)
        {
            distances[i] = float.PositiveInfinity;
            foreach (var member in members)
                distances[i] = MathF.Min(distances[i], Vector2.Distance(member, hits[i]));
            reach = MathF.Max(reach, distances[i]);
        }
        flashes = new (Vector2, float)[hits.Length];
        for (var i = 0; i < hits.Length; i++)
            flashes[i] = (hits[i], FlashTravel * distances[i] / reach);
        Gather = Strike = Beam = 0;
    }

    public void ThrowStars()
    {
        foreach (var member in members)
        {
            stars.ShapePosition = member;
            stars.Emit(StarsPerUnit);
        }
    }

    protected override void Draw(DrawList list)
    {
        if (Gather > 0 && Strike < FlashTravel)
            DrawThreads(list, 1 - Strike / FlashTravel);
        if (Strike is > 0 and < 1)
        {
            DrawFlashes(list);
            foreach (var member in members)
                DrawAt(list, wave, member, 0.3f + 0.8f * Ease.OutCubic.Apply(Strike), 1 - Strike);
        }
        if (Beam is > 0 and < 1)
            DrawBeam(list);
    }

    static void DrawAt(DrawList list, Picture picture, Vector2 centre, float scale, float alpha)
    {
        var size = picture.WorldSize * scale;
        list.Stretch(picture, new Rect(centre - size / 2, size), Color.White.WithAlpha(alpha));
    }

    static void DrawGlowingLine(DrawList list, Vector2 from, Vector2 to, float width, float alpha)
    {
        list.Line([from, to], width, Gold.WithAlpha(0.6f * alpha), Gold.WithAlpha(0.6f * alpha));
        list.Line([from, to], width / 2, Color.White.WithAlpha(alpha), Color.White.WithAlpha(alpha));
    }

    void DrawThreads(DrawList list, float alpha)
    {
        for (var i = 0; i < members.Length; i++)
        {
            for (var j = i + 1; j < members.Length; j++)
            {
                if (Vector2.Distance(members[i], members[j]) < NeighbourDistance)
                    DrawGlowingLine(list, members[i], Vector2.Lerp(members[i], members[j], Gather), 0.5f, alpha);
            }
        }
    }

    void DrawFlashes(DrawList list)
    {
        foreach (var (position, delay) in flashes)
        {
            var life = (Strike - delay) / (1 - FlashTravel);
            if (life is > 0 and < 1)
                DrawAt(list, cell, position, 0.6f + 0.5f * Ease.OutCubic.Apply(life), 1 - life * life);
        }
    }

    void DrawBeam(DrawList list)
    {
        var (bottom, top) = (0f, 0f);
        foreach (var (position, _) in flashes)
            (bottom, top) = (Math.Min(bottom, position.Y), Math.Max(top, position.Y));
        var reach = Math.Min(1, Beam / FlashTravel);
        DrawGlowingLine(list, new(0, bottom * reach), new(0, top * reach), 0.9f * (1 - Beam * Beam), 1 - Beam * Beam);
    }
}
