using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>A host's way to turn what the world shows into a picture file.</summary>
public interface IScreenCapture
{
    void Save(string path);
}

public static class ScreenCapture
{
    /// <summary>Writes what the screen shows now as a PNG file. A host that cannot draw writes nothing.</summary>
    public static void Save(string path) => World.TryService<IScreenCapture>()?.Save(path);
}
