using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Tamber;

/// <summary>Layout on demand.</summary>
public static class RectTransformExtensions
{
    /// <summary>Has the layout components of the frame's node, and of all below it, recompute now.</summary>
    public static void Refresh(this RectFrame rect) => Layout.Arrange(rect.Node);
}
