/*
 * Checks which addresses Connections.NetworkOf counts as one: IPv6 by leading bits, IPv4 singly,
 * with null for 127.0.0.1.
 */
using System.Net;
using Hexfable.Server;
using Xunit;

namespace Hexfable.Backend.Tests.Server;

public class ConnectionsTests
{
    /// <summary>
    /// The first pair shares its first 56 bits, 2001:db8:0:12; the second differs within them, 12
    /// against 13.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:0:1200::1", "2001:db8:0:12ff:1:2:3:4", true)]
    [InlineData("2001:db8:0:1200::1", "2001:db8:0:1300::1", false)]
    [InlineData("::ffff:192.0.2.7", "192.0.2.7", true)]
    [InlineData("192.0.2.7", "192.0.2.8", false)]
    public void A_network_that_one_subscriber_may_hold_is_counted_as_one_when_room_is_made(
        string one,
        string other,
        bool same
    )
    {
        string? Of(string address) => Connections.NetworkOf(new IPEndPoint(IPAddress.Parse(address), 5000));
        Assert.Equal(same, Of(one) == Of(other));
        Assert.Null(Of("127.0.0.1"));
    }
}
