/*
 * Turns key and value pairs into the body of a POST request, escaping both sides of each pair
 * before joining them, so that separators inside a value cannot split it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Net.Http;
using System.Text;

namespace Hexfable.Online;

/// <summary>Builds form-encoded POST requests.</summary>
public static class WebReqUtil
{
    /// <summary>
    /// Counted in runes, not chars: a text of 4,500 is escaped as pieces of 2,000, 2,000 and 500.
    /// </summary>
    const int PieceLength = 2000;

    public static HttpRequestMessage Post(string uri, IReadOnlyDictionary<string, string>? formFields)
    {
        // Null fields give an empty body, still sent with the form content type.
        var body = new ByteArrayContent(formFields is null ? [] : SerializeSimpleForm(formFields));
        body.Headers.ContentType = new("application/x-www-form-urlencoded");
        return new HttpRequestMessage(HttpMethod.Post, uri) { Content = body };
    }

    /// <summary>
    /// The field "a b" with the value "1&amp;2" becomes "a%20b=1%262".
    /// </summary>
    public static byte[] SerializeSimpleForm(IReadOnlyDictionary<string, string> formFields) =>
        Encoding.UTF8.GetBytes(
            string.Join(
                '&',
                formFields.Select(field => $"{EscapeDataString(field.Key)}={EscapeDataString(field.Value)}")
            )
        );

    /// <summary>Escapes piece by piece. Pieces count whole characters, so that no surrogate pair is cut.</summary>
    public static string EscapeDataString(string text) =>
        string.Concat(
            text.EnumerateRunes().Chunk(PieceLength).Select(piece => Uri.EscapeDataString(string.Concat(piece)))
        );
}
