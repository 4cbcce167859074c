using System;
using System.IO;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Client;

/// <summary>A shared server: each letter is a POST to <c>api/{operation}</c>, with the ticket as bearer token.</summary>
public sealed class HttpTransport(HttpClient http) : ITransport
{
    const int MaxAnswerBytes = 8 * 1024 * 1024;

    readonly Lane lane = new();

    public HttpTransport(Uri server)
        : this(
            new HttpClient(
                new SocketsHttpHandler
                {
                    AllowAutoRedirect = false,
                    // A server closes a connection that waits for a while; letting it go sooner never sends on one
                    // that the server is closing.
                    PooledConnectionIdleTimeout = TimeSpan.FromSeconds(5),
                }
            )
            {
                BaseAddress = new Uri(server.AbsoluteUri.TrimEnd('/') + "/"),
                MaxResponseContentBufferSize = MaxAnswerBytes,
            }
        ) { }

    /// <summary>
    /// How long a request may take from its sending. Answers keep their order, so a stuck request must give way
    /// before the player's retry runs out of time behind it.
    /// </summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(5);

    public Task<Reply> SendAsync(Letter letter)
    {
        var deadline = new CancellationTokenSource(Patience);
        return lane.Add(async () =>
        {
            using (deadline)
                return await PostAsync(letter, deadline.Token).ConfigureAwait(false);
        });
    }

    /// <summary>Lets a last report reach the server first.</summary>
    public void Dispose()
    {
        lane.Drain();
        http.Dispose();
    }

    async Task<Reply> PostAsync(Letter letter, CancellationToken deadline)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, $"api/{letter.Operation}");
            request.Content = new StringContent(letter.Body, Encoding.UTF8, "application/json");
            if (letter.Ticket is not null)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", letter.Ticket);

            using var response = await http.SendAsync(request, deadline).ConfigureAwait(false);
            string body = await response.Content.ReadAsStringAsync(deadline).ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? new Reply(body, null)
                : new Reply(null, Wire.Read<BackendError>(body));
        }
        catch (Exception e)
            when (e
                    is HttpRequestException
                        or SocketException
                        or IOException
                        or OperationCanceledException
                        or JsonException
                        or FormatException
                        or InvalidOperationException
            )
        {
            return Reply.Failure(BackendErrorCode.ServiceUnavailable, "The server did not answer.");
        }
    }
}
