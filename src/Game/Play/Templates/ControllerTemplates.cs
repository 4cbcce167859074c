using Hexfable.Engine.Scenes;

namespace Hexfable.Play;

/// <summary>The root that runs the puzzle scene.</summary>
public static class ControllerTemplates
{
    public static readonly Template<PuzzleMain> Main = new(nameof(PuzzleMain), () => new Node().Add<PuzzleMain>().Node);
}
