/*
 * Plays a whole session and checks that neither the password, the device identifier nor a login
 * ticket turns up in anything the game shows or writes. Two sets grow side by side: the secrets,
 * and the texts gathered from the log, the screen, the clipboard, opened addresses, saved player
 * data and files. The walk through the game runs first, then the sources that can be read
 * afterwards are added, and last the two sets are compared.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Quendra;
using Xunit;

namespace Hexfable.Tests.Robustness;

public sealed class SecretTests
{
    const string Password = "correct-horse-battery";

    [Fact]
    public void No_log_screen_table_or_mail_holds_the_device_identifier_a_ticket_or_a_password()
    {
        using var game = GameHarness.Launch(new() { Game = new() { Dev = true } });
        HashSet<string> secrets = [Password],
            shown = [];
        void Hear(LogLevel _, string line) => shown.Add(line);
        Log.Written += Hear;
        Log.AlwaysFrom = LogLevel.Info;
        // Texts and tickets are collected at the end of each frame, because a text may be gone and
        // a ticket replaced by the time the walk is over.
        game.World.On(
            FramePhase.End,
            () =>
            {
                shown.UnionWith(World.FindAll<Text>().Select(text => text.Content).Append(game.Host.Clipboard));
                if (BackendManager.InstanceOrNull?.LoginResult is { } login)
                    secrets.Add(login.Ticket);
            }
        );
        try
        {
            GoEverywhereThatSecretsGo(game);
        }
        finally
        {
            // The log event is static, so a handler left attached would go on collecting lines
            // from later tests.
            Log.Written -= Hear;
        }

        var device = MasterManager.GetOrCreateUUID().ToString();
        secrets.UnionWith([device, device.Replace("-", "")]);
        shown.UnionWith(game.Host.Opened.Select(address => Uri.UnescapeDataString(address.AbsoluteUri)));
        shown.Add(Preferences.GetString(PlayerDataManager.strPlayerData));
        game.World.Dispose();
        shown.UnionWith(FilesOf(game.Folder));

        // The password and the two spellings of the identifier make three, so five needs at least
        // two different tickets, which proves that the second login happened.
        Assert.True(secrets.Count >= 5);
        // One proof for each channel. Without them the check below would also pass if nothing had
        // been collected.
        Assert.All(
            ["mailto:", "AddUsernamePassword success", "StartLogin", "pigeon@example.org", "SQLite format"],
            proof => Assert.Contains(shown, text => text.Contains(proof))
        );
        Assert.All(
            secrets,
            secret => Assert.DoesNotContain(shown, text => text.Contains(secret, StringComparison.OrdinalIgnoreCase))
        );
    }

    static void GoEverywhereThatSecretsGo(GameHarness game)
    {
        game.Network.Fail("Login");
        game.Until(() => GameHarness.TopWindow is not null)
            .Click<NetworkErrorWindow>(dialog => dialog.btnRetry)
            .PassTitle()
            .ReachMap();

        // The second one is refused, and a refusal is logged with more detail.
        for (var time = 0; time < 2; time++)
        {
            BackendManager.Instance.AddUsernamePassword("pigeon@example.org", Password, "pigeon");
            game.Wait(1);
        }
        game.Click<NetworkErrorWindow>(dialog => dialog.btnRetry)
            .Network.Fail("GetUserInventory", BackendErrorCode.BadTicket);
        // The refused ticket and the forced login take the game through signing in again while it
        // is running.
        BackendManager.Instance.UpdateUserDatas(createAccount: false, forceReLogin: true);
        game.Wait(1).OpenStage(1).StartStage().PlayOut().ResultToMap();

        ExternalAddresses.Current.SupportMail = "support@example.org";
        OpenURL.OpenUrl(OpenURL.Type.SupportMail);
        game.Click("map.Tab_Friends").Click("friend.Add").Wait(1).Press(Key.Escape);
        game.Click("map.Tab_Options").Wait(1);
        PuzzleMain.Instance!.TransitReturnTitle();
        game.Until(() => GameHarness.TitleOffer is not null);
        // Saved last, so that the stored player data which the test reads covers the whole walk.
        PlayerDataManager.Save();
    }

    /// <summary>All but the preferences, which are where the identifier is kept.</summary>
    static IEnumerable<string> FilesOf(DataFolder folder) =>
        new DirectoryInfo(folder.Location)
            .EnumerateFiles("*", SearchOption.AllDirectories)
            .Where(file => file is { Length: > 0, Name: not PreferenceStore.FileName })
            .Select(file => File.ReadAllText(file.FullName, Encoding.Latin1));
}
