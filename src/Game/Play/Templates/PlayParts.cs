using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Rules;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Play;

/// <summary>Pieces that several screens of a play, and the stage preview, are built from.</summary>
public static class PlayParts
{
    public static readonly Color[] Festive =
    [
        .. Enumerable.Range(0, Block.colorNum).Select(color => BoardLook.LightOf((Block.Color)color)),
    ];

    public static Node GoalIcon(out GoalImage image, float size) =>
        new Node("Goal").Having(image = new GoalImage()).Size(size);

    /// <summary>A goal's icon, with its count hanging out at its right.</summary>
    public static Node Goal(out GoalImage image, out Number count) =>
        GoalIcon(out image, 88).With(InkDigits(out count, 56).Pinned(Anchor.Right, 12).Pivoted(Anchor.Left));

    /// <summary>The goals as the HUD shows them at the moment when this appears.</summary>
    public static Node GoalsLeft() =>
        Row([.. Enumerable.Range(0, Norma.VanishMax).Select(GoalLeft)]).Named("GoalsLeft").Gap(44);

    /// <summary>Large lettering, gold with an ink outline.</summary>
    public static Node Headline(string textId, float size) =>
        Label(textId, size).Light().OneLine().Tinted(Color.Hex(0xffe066));

    /// <summary>Coloured paper that rains from the top of its parent for a while.</summary>
    public static Node Confetti(float seconds) =>
        Box()
            .Named("Confetti")
            .Size(0)
            .Pinned(Anchor.Top, 0, 30)
            .Having(
                new ParticleSystem
                {
                    Picture = Pictures.Get("confetti"),
                    Palette = Festive,
                    Duration = seconds,
                    Rate = 55,
                    Lifetime = (1.8f, 2.6f),
                    Speed = (260, 620),
                    Direction = -90,
                    Spread = 50,
                    Gravity = new Vector2(0, -120),
                    StartSize = (18, 32),
                    StartRotation = (0, 360),
                    Spin = (-420, 420),
                    Shape = EmitterShape.Box,
                    ShapeScale = new Vector2(1100, 20),
                }
            );

    /// <summary>A ring of sparks, thrown whenever it is told to emit. <paramref name="reach"/> is about how far they fly.</summary>
    public static Node Sparks(out ParticleSystem sparks, float reach, params Color[] colors) =>
        new Node("Sparks").Having(
            sparks = new ParticleSystem
            {
                Picture = Pictures.Get("sparkle"),
                Palette = colors,
                PlayOnEnable = false,
                Lifetime = (0.5f, 0.9f),
                Speed = (2.2f * reach, 4.4f * reach),
                Drag = 4,
                Gravity = new Vector2(0, -reach),
                StartSize = (0.16f * reach, 0.34f * reach),
                Spin = (-180, 180),
                SizeOverLife = static progress => 1 - 0.6f * progress,
            }
        );

    static Node GoalLeft(int slot)
    {
        var goal = Row(GoalIcon(out var image, 96), InkDigits(out var count, 64)).Gap(12);
        return goal.Having(new GoalEcho(slot, image, count));
    }

    /// <summary>Copies one goal slot of the HUD. A slot that the level leaves empty takes no room.</summary>
    sealed class GoalEcho(int slot, GoalImage image, Number count) : Component
    {
        protected override void OnEnable()
        {
            if (HUDNormaView.Instance?.normaItems[slot] is not { Node.IsActive: true } source)
            {
                Node.SetActive(false);
                return;
            }

            var left = StatusManager.Instance!.GetNorma(slot);
            (image.Picture, image.Body) = (source.Picture, source.Body);
            count.SetValue(left, checkMark: left <= 0);
        }
    }
}
