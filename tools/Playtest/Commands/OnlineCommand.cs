/*
 * Plays a prepared player's game against the server given on the command line until the map is
 * reached, then prints the account's id, its code and the number of friends. GameHarness.AtMap
 * does the launch and the waiting, and throws if the map is not reached, so the line is printed
 * only after a full sign-in.
 */
using System;
using System.CommandLine;
using System.Linq;
using Hexfable.Player;

namespace Hexfable.Playtest;

/// <summary>Signs in at a shared server and reaches the map, where the game has read the player's friends.</summary>
public static class OnlineCommand
{
    public static Command Create()
    {
        Argument<string> server = new("server")
        {
            Description = "The server's address, such as http://127.0.0.1:5180.",
        };
        Option<string> folder = new("--data-dir") { Description = "The player's data folder.", Required = true };
        var command = new Command("online", "Signs in at a server and tells whom the friend list shows.")
        {
            server,
            folder,
        };
        command.SetAction(line =>
        {
            using var game = GameHarness.AtMap(
                new HarnessOptions
                {
                    DataDirectory = line.GetRequiredValue(folder),
                    Game = new GameOptions { Server = new Uri(line.GetRequiredValue(server)) },
                    Prepare = _ => PreparedPlayer.Returning.Store(),
                }
            );
            // Signs in a second time, under the game's own device id, because the id and code come
            // from that login's reply.
            var own = game.OwnAccount();
            var friends = PlayerDataManager.Instance.GetPlayerNetworkData().friendInfos ?? [];
            // The list can hold the player too, marked myself, so that entry is left out; a
            // missing list counts as 0.
            int others = friends.Count(friend => !friend.Is(FriendState.myself));
            line.InvocationConfiguration.Output.WriteLine($"online: {own.Id} {own.Code} signed in, {others} friends");
            return 0;
        });
        return command;
    }
}
