using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>Cuts off whatever its node and those below draw outside its frame, for the eye and for the pointer.</summary>
public sealed class FrameClip : Clipper
{
    public override Rect LocalRect => Node.Frame.Rect;
}
