using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>A picture in a frame whose four corners can each show any point of it.</summary>
public sealed class UVImage : Graphic
{
    public Picture? sourceImage;
    public Vector2 uvLb = Vector2.Zero;
    public Vector2 uvLt = Vector2.UnitY;
    public Vector2 uvRt = Vector2.One;
    public Vector2 uvRb = Vector2.UnitX;

    protected override void Draw(DrawList list) =>
        list.Mapped(sourceImage ?? Picture.White, Node.Frame.Rect, Color, [uvLb, uvLt, uvRt, uvRb]);
}
