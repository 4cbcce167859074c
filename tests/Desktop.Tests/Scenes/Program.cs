using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Tests.Scenes;

/// <summary>Shows the named test scene in the real window: <c>dotnet Hexfable.Desktop.Tests.dll gallery</c>.</summary>
static class Program
{
    static int Main(string[] args) => Launcher.Run(args[1..], (world, options) => Build(args[0], world, options));

    static void Build(string scene, World world, GameOptions options) =>
        (
            scene switch
            {
                "gallery" => Gallery.Build(),
                "echo" => Echo.Build(world),
                "swarm" => Swarm.BuildTimed(world),
                "guided" => Guide.Build(world, options),
                "skilled" => Skilled.Build(world, options),
                _ => throw new ArgumentException($"There is no test scene \"{scene}\"."),
            }
        ).Spawn();
}
