/*
 * Checks where the game's accounts live: in a database file in its data folder when it runs its
 * own backend, and not there when a server is configured.
 */
using System;
using System.IO;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;
using Hexfable.Online;
using Hexfable.Playtest;
using Xunit;

namespace Hexfable.Tests.Online;

public sealed class BackendLineTests
{
    [Fact]
    public void The_embedded_backend_keeps_its_accounts_in_the_data_folder()
    {
        using var game = GameHarness.Empty();
        string id = game.OwnAccount().Id;

        Assert.Equal(id, game.Relaunch().OwnAccount().Id);
        Assert.True(File.Exists(game.Folder.PathOf(BackendService.DatabaseFile)));
    }

    [Fact]
    public void A_game_whose_server_is_down_hears_so_and_does_not_fall_back_on_its_own_backend()
    {
        // Nothing normally listens on port 1 of the local machine, so the connection fails without
        // any outside network.
        using var game = GameHarness.Empty(
            new HarnessOptions { Game = new() { Server = new Uri("http://127.0.0.1:1") } }
        );
        BackendError? heard = null;

        BackendLine.Current.Client.Send(
            new LoginRequest("", "", true, InfoParts.All),
            _ => { },
            error => heard = error
        );
        game.Step();

        // If no answer came within the step, heard would still be null and this would fail too.
        Assert.Equal(BackendErrorCode.ServiceUnavailable, heard?.Code);
        // A missing database file shows that the embedded backend did not step in.
        Assert.False(File.Exists(game.Folder.PathOf(BackendService.DatabaseFile)));
    }
}
