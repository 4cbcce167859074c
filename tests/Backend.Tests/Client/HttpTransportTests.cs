/*
 * Puts an HttpTransport in front of a fake HTTP handler and checks that a client which reaches
 * something other than its own server reports an unavailable service. Impostor answers with a
 * chosen status and body, or holds the request open, while Resetting fails before there is an
 * answer. Both stand in as the inner handler of an HttpClient, so the requests pass through the
 * real transport and no socket is opened.
 */
using System;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Tests.Support;
using Xunit;

namespace Hexfable.Backend.Tests.Client;

public class HttpTransportTests
{
    /// <summary>
    /// A status of null stands for a server that accepts the request and stays silent.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "<html>Welcome to the hotel's network</html>")]
    [InlineData(HttpStatusCode.OK, "{}")]
    [InlineData(HttpStatusCode.BadGateway, "<html>Bad gateway</html>")]
    [InlineData(HttpStatusCode.NotFound, "")]
    [InlineData(null, "never answers")]
    public void Anything_but_our_server_is_an_unavailable_service(HttpStatusCode? status, string body)
    {
        var http = new HttpClient(new Impostor(status, body)) { BaseAddress = new Uri("http://localhost/") };
        // The short Patience matters to the silent case, which ends when the wait is cancelled;
        // the others answer at once.
        using var player = new Player(new HttpTransport(http) { Patience = TimeSpan.FromMilliseconds(300) });

        Assert.Equal(1123, (int)player.Refused(new LoginRequest("hexfable", player.Device, true, InfoParts.All)));
        Assert.False(player.Client.IsSignedIn);
    }

    [Fact]
    public void A_connection_reset_before_it_is_used_is_an_unavailable_service()
    {
        // The connection pool reads the socket's far end, which is gone when the server has reset it already.
        var http = new HttpClient(new Resetting()) { BaseAddress = new Uri("http://localhost/") };
        using var player = new Player(new HttpTransport(http));

        Assert.Equal(1123, (int)player.Refused(new LoginRequest("hexfable", player.Device, true, InfoParts.All)));
    }

    /// <summary>
    /// The bare SocketException is not wrapped in an HttpRequestException, so the transport has to
    /// turn this type into code 1123 as well.
    /// </summary>
    sealed class Resetting : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromException<HttpResponseMessage>(new SocketException((int)SocketError.NotConnected));
    }

    sealed class Impostor(HttpStatusCode? status, string body) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken token
        )
        {
            // With a null status the delay ends by cancellation and throws, so the null-forgiving
            // read of the status below is not reached.
            await Task.Delay(status is null ? Timeout.Infinite : 0, token).ConfigureAwait(false);
            return new HttpResponseMessage(status!.Value) { Content = new StringContent(body) };
        }
    }
}
