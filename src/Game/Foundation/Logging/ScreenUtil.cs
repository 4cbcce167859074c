using Hexfable.Engine.Scenes;

namespace Tamber;

/// <summary>Measures of the screen.</summary>
public static class ScreenUtil
{
    public static Rect SafeArea() => Screen.SafeArea;
}
