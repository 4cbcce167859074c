/*
 * Checks which addresses Platform.OpenAddress passes on: a HeadlessHost provided to the world
 * records what it is asked to open, and the return value must agree with that record, so a refused
 * address has to leave no single entry there.
 */
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Hosting;

public class PlatformTests
{
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_reach_the_host(string address, bool opens)
    {
        using var world = new World();
        var host = new HeadlessHost();
        world.Provide<IHost>(host);

        Assert.Equal(opens, Platform.OpenAddress(address));
        Assert.Equal(opens, host.Opened.Count == 1);
    }
}
