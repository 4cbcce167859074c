using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Dims the screen but for a window around one thing on it, and puts a frame on that window.</summary>
public sealed class Spotlight(Node frame) : Renderer
{
    const float Margin = 8;

    Rect opening;

    /// <summary>What to leave in the light; null, or anything without a frame, dims everything.</summary>
    public Node? Target
    {
        get => field.OrNull();
        set;
    }

    protected override void OnLateUpdate()
    {
        opening = Target is { HasFrame: true, IsActive: true } target ? Around(target.Frame.WorldRect) : default;
        frame.SetActive(!opening.IsEmpty);
        frame.Frame.Size = opening.Size + new Vector2(2 * Margin);
        frame.LocalPosition = opening.Center;
    }

    protected override void Draw(DrawList list)
    {
        var (all, lit) = (Node.Frame.Rect, opening);
        Shade(all.Min, all.Max with { Y = lit.Min.Y });
        Shade(all.Min with { Y = lit.Max.Y }, all.Max);
        Shade(lit.Min with { X = all.Min.X }, lit.Max with { X = lit.Min.X });
        Shade(lit.Min with { X = lit.Max.X }, lit.Max with { X = all.Max.X });

        void Shade(Vector2 from, Vector2 to) => list.Stretch(Picture.White, Rect.Between(from, to), Color);
    }

    Rect Around(Rect world)
    {
        var local = Rect.Between(Node.ToLocal(world.Min), Node.ToLocal(world.Max));
        return Rect.Around(local.Center, local.Size + new Vector2(2 * Margin)).Intersect(Node.Frame.Rect);
    }
}
