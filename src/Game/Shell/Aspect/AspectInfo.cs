namespace Hexfable.Shell;

/// <summary>The shapes of screen that layouts are made for. P is upright and L is sideways.</summary>
public enum AspectType
{
    /// <summary>No class yet. Given to an operation, it stands for the current base class.</summary>
    Free,
    iPhoneXP,
    iPhoneP,
    iPhoneL,
    AndroidP,
    iPadL,
    iPadP,
    ATabL,
    ATabP,
}

/// <summary>One class of screen shape.</summary>
/// <param name="nineBase">The screen's height when its width is scaled to 9.</param>
/// <param name="type">The class.</param>
/// <param name="baseType">The class whose layouts and pictures this one uses.</param>
/// <param name="width">The width of the canvases in reference pixels.</param>
/// <param name="height">The height of the canvases in reference pixels.</param>
/// <param name="matchHeight">Canvases scale by their height, not their width.</param>
/// <param name="rotationLP">The device may turn sideways.</param>
public readonly record struct AspectInfo(
    float nineBase,
    AspectType type,
    AspectType baseType,
    int width,
    int height,
    bool matchHeight,
    bool rotationLP
);

/// <summary>Something that follows the class of the screen.</summary>
public interface IAspectChange
{
    bool IsAlive();

    /// <summary>Applies a class, and tells whether that did anything.</summary>
    bool ChangeAspect(AspectInfo info);
}
