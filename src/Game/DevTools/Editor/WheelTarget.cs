using System;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.DevTools;

/// <summary>Runs an action when the wheel turns over its node.</summary>
public sealed class WheelTarget(Action turned) : Component, IScrollHandler
{
    public void OnScroll(PointerEvent pointer) => turned();
}
