using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Tests.Scenes;

/// <summary>Shows the named test scene in the real window: <c>dotnet Hexfable.Desktop.Tests.dll gallery</c>.</summary>
static class Program
{
    static int Main(string[] args) => Launcher.Run(args[1..], (world, _) => Build(args[0], world));

    static void Build(string scene, World world) =>
        (
            scene switch
            {
                "gallery" => Gallery.Build(),
                "echo" => Echo.Build(world),
                "swarm" => Swarm.BuildTimed(world),
                _ => throw new ArgumentException($"There is no test scene \"{scene}\"."),
            }
        ).Spawn();
}
