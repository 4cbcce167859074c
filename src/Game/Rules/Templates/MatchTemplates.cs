/*
 * Builds the node trees and animator clips for two effects: the flash of a matched shape and the
 * arrival of a summoned unit. Build makes the anchors and the flare, then derives four states from
 * Timeline, which differ in how long the units gather and in whether the flare's beam is driven.
 * Each of the four passes on to Rest, whose tag OneShotAnimator reads as the waiting loop. Both
 * effects take their particles from Stars.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Rules;

/// <summary>The light of units arriving and going off.</summary>
public static class MatchTemplates
{
    const int LongestShape = 5;
    /// <summary>
    /// Shared by the clips and the stars, so a star's lifetime range ends at the length of the
    /// strike.
    /// </summary>
    const float StrikeSeconds = 0.45f;
    const string Rest = "Rest";

    /// <summary>A unit that follows an anchor draws within the anchor's hundred, so in front of its halo.</summary>
    const int HaloOrder = 200;

    /// <summary>Shape rows name its states.</summary>
    public static readonly Template<Match_Anms> Match = new(nameof(Match), Build);

    /// <summary>The ring of stars in which a summoned unit arrives.</summary>
    public static readonly Template<EffectWithArg> UnitAppear = new(nameof(UnitAppear), BuildUnitAppear);

    static Node BuildUnitAppear()
    {
        var root = new Node();
        root.Add<EffectWithArg>();
        // The burst is added only here; in the match effect the timeline calls ThrowStars instead.
        root.Add(Stars()).Bursts.Add(new(0, 12));

        var wave = root.AddSprite("Wave", "match_wave", BoardLayers.Sparks).Node;
        root.Add<Animator>().State("Spread", new Clip(0.4f).Scale(wave, 0.15f, 0.7f).Fade(wave, 1, 0));
        return root;
    }

    static Node Build()
    {
        var root = new Node();
        var match = root.Add<Match_Anms>();
        // Makes five anchors, Unit0 to Unit4, which Timeline later animates alike.
        match.ユニットノード = [.. Enumerable.Range(0, LongestShape).Select(i => Anchor(root, i))];
        match.flare = root.AddChild("Flare")
            .Add(
                new MatchFlare
                {
                    cell = Pictures.Get("match_cell"),
                    wave = Pictures.Get("match_wave"),
                    stars = root.AddChild("Stars").Add(Stars()),
                    SortingLayer = SortingLayers.Effects,
                }
            );

        // The states come last because Timeline walks the anchors and binds the flare's ThrowStars
        // while it builds a clip, so both must already be set.
        var animator = root.Add<Animator>();
        animator.State(Match_Anms.IdleState);
        animator.State("Pop", Timeline(match, gatherSeconds: 0.12f)).Then(Rest);
        animator.State("Burst", Timeline(match, gatherSeconds: 0.4f)).Then(Rest);
        // Timeline returns with its window on the strike, so the beam runs from 0.4 to 0.85
        // seconds here, and from 0.05 to 0.5 in Shot.
        animator.State("Line", Timeline(match, gatherSeconds: 0.4f).Track(t => match.flare.Beam = t)).Then(Rest);
        animator.State("Shot", Timeline(match, gatherSeconds: 0.05f).Track(t => match.flare.Beam = t)).Then(Rest);
        animator.State(Rest).Tagged(OneShotAnimator.WaitLoopTag);
        root.Add<OneShotAnimator>();
        return root;
    }

    static Node Anchor(Node root, int index)
    {
        var anchor = root.AddChild($"Unit{index}");
        // Invisible until a timeline fades it in.
        anchor.Opacity = 0;
        anchor.Add(
            new SpriteRenderer
            {
                Picture = Pictures.Get("match_halo"),
                SortingLayer = SortingLayers.Effects,
                SortingOrder = HaloOrder,
            }
        );
        return anchor;
    }

    static ParticleSystem Stars() =>
        new()
        {
            Duration = StrikeSeconds,
            Picture = Pictures.Get("match_star"),
            Palette = [Color.White, Color.Hex(0xfff3a0), Color.Hex(0xffcb2e)],
            Lifetime = (0.3f, StrikeSeconds),
            Speed = (3, 7),
            Drag = 4,
            StartSize = (0.18f, 0.36f),
            Spin = (-360, 360),
            SortingLayer = SortingLayers.Effects,
            SortingOrder = 2 * HaloOrder,
        };

    /// <summary>The units rise in their halos, then strike. A track added afterwards covers the strike.</summary>
    static Clip Timeline(Match_Anms match, float gatherSeconds)
    {
        // Pop, for example, gathers for 0.12 seconds and ends at 0.57.
        var end = gatherSeconds + StrikeSeconds;
        var clip = new Clip(end).At(gatherSeconds, match.flare.ThrowStars);
        foreach (var anchor in match.ユニットノード)
        {
            clip.During(0, end).Rotate(anchor, 0, 70, Ease.Linear);
            clip.During(0, gatherSeconds).Scale(anchor, 1, 1.3f, Ease.OutBack).Fade(anchor, 0, 1, Ease.OutQuad);
            // The curve starts at 1.3, where the gathering scale ended, so the size does not jump
            // between the phases.
            clip.During(gatherSeconds, end).Scale(anchor, Curve.Through(1.3f, 1.5f, 1.2f, 1.01f));
            // Has no During of its own: it relies on the strike window set by the line before, and
            // would fade at the wrong time if moved.
            clip.Fade(anchor, 1, 0, Ease.OutQuad);
        }
        clip.During(0, gatherSeconds / 2).Track(t => match.flare.Gather = t);
        return clip.During(gatherSeconds, end).Track(t => match.flare.Strike = t);
    }
}
