using System;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;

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
                "tinted" => Tinted.Build(world),
                "crowded" => Crowded.Build(world),
                "echo" => Echo.Build(world),
                "dozing" => Echo.Build(world, framesPerSecond: 2),
                "swarm" => Swarm.BuildTimed(world),
                "guided" => Guide.Build(world, options),
                "muted" => StartMuted(world, options),
                "skilled" => Skilled.Build(world, options),
                "slid" => Slid.Build(world, options),
                _ => throw new ArgumentException($"There is no test scene \"{scene}\"."),
            }
        ).Spawn();

    /// <summary>The shipped game, for a returning player who has switched the music and the sounds off.</summary>
    static Node StartMuted(World world, GameOptions options)
    {
        PreparedPlayer.Returning.With(record => record.isMusic = record.isSound = false).Store();
        HexfableGame.Start(world, options);
        return new Node("Muted");
    }
}
