/*
 * Downloads text through one HttpClient and turns the expected failures into null, so that callers
 * test the result instead of catching exceptions.
 */
using System;
using System.Net.Http;
using System.Threading.Tasks;

namespace Hexfable.Online;

/// <summary>Fetches web pages beside the frame loop.</summary>
public sealed class WebDownloads(HttpMessageHandler handler) : IDisposable
{
    /// <summary>
    /// A body beyond these 8,388,608 bytes makes the client throw HttpRequestException, so GetText
    /// returns null for it.
    /// </summary>
    const int MaxPageBytes = 8 * 1024 * 1024;

    readonly HttpClient http = new(handler) { MaxResponseContentBufferSize = MaxPageBytes };

    public WebDownloads()
        : this(new SocketsHttpHandler()) { }

    /// <summary>The page's text; null after any failure.</summary>
    public async Task<string?> GetText(string address)
    {
        try
        {
            return await http.GetStringAsync(address).ConfigureAwait(false);
        }
        catch (Exception e)
            when (e
                    is HttpRequestException
                        or OperationCanceledException
                        or InvalidOperationException
                        or UriFormatException
                        or NotSupportedException
            )
        {
            // An error status, a timeout and a malformed address all end here.
            return null;
        }
    }

    public void Dispose() => http.Dispose();
}
