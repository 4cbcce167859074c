/*
 * Checks which addresses OpenURL passes on to the host and what the support mail contains. The
 * harness host records opened addresses in Opened instead of launching anything, and the tests set
 * the configured addresses on ExternalAddresses.Current after the game has started.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Player;
using Hexfable.Shell;
using Quendra;
using Xunit;

namespace Hexfable.Tests.Shell;

public sealed class OpenUrlTests
{
    /// <summary>
    /// Help ignores the given address in favour of the configured one. Store and SupportMail have
    /// no address set here, so nothing opens. None uses the given text, but an empty one, a file
    /// address and a bare program name are refused.
    /// </summary>
    [Theory]
    [InlineData(OpenURL.Type.None, "https://example.org/news", "https://example.org/news")]
    [InlineData(OpenURL.Type.Help, "https://example.org/news", "https://example.org/help")]
    [InlineData(OpenURL.Type.Store, "https://example.org/news", null)]
    [InlineData(OpenURL.Type.SupportMail, null, null)]
    [InlineData(OpenURL.Type.None, "", null)]
    [InlineData(OpenURL.Type.None, "file:///etc/passwd", null)]
    [InlineData(OpenURL.Type.None, "calc.exe", null)]
    public void Only_a_link_with_a_web_or_mail_address_opens(OpenURL.Type type, string? given, string? opened)
    {
        using var game = UiFixture.Start();
        ExternalAddresses.Current.Help = "https://example.org/help";
        OpenURL.OpenUrl(type, given);
        // Gives null when nothing was opened and throws if one call opened more than one address.
        Assert.Equal(opened, game.Host.Opened.SingleOrDefault()?.OriginalString);
    }

    [Fact]
    public void The_support_mail_reports_the_device_without_the_login()
    {
        using var game = UiFixture.Start();
        ExternalAddresses.Current.SupportMail = "help@example.org";
        var mirror = PlayerDataManager.Instance.GetPlayerNetworkData();
        (mirror.PlayerId, mirror.DisplayName) = ("P1", "a&bcc=b");
        var button = Buttons.Round("icon_mail").Linking(OpenURL.Type.SupportMail);
        game.Show(button).Click(button);

        // The player name contains & and =. Unescaped, its & would split the body into further
        // parts, and the check for a single part after the subject would fail.
        var parts = Assert.Single(game.Host.Opened).OriginalString.Split('&');
        Assert.Equal("mailto:help@example.org?subject=Hexfable%20support%20request", parts[0]);
        Assert.Equal(
            $"""
            body=

            --- Please write your message above this line ---

            Device   : Headless
            OS       : Headless
            Ver      : {Platform.Version}
            Language : English
            Player ID: P1
            Name   ID: a&bcc=b
            Custom ID: {MasterManager.GetDeviceLabel()}

            """,
            Uri.UnescapeDataString(Assert.Single(parts[1..]))
        );
    }
}
