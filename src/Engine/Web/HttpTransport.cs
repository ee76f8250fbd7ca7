/*
 * Carries out a WebRequest over HTTP and returns the answer as a WebResponse. SendAsync builds the
 * message, waits for the headers, then has ReadLimited pull in the body and Collect flatten both
 * header sets into one dictionary. Error status codes come back as ordinary responses, while
 * connection failures, cancellation and oversized bodies leave as exceptions for the caller to
 * handle.
 */
using System.Net.Http.Headers;
using System.Net.NetworkInformation;

namespace Engine;

/// <summary>The real network, through one shared client; time-outs come from the request's token.</summary>
public sealed class HttpTransport : IWebTransport
{
    /// <summary>
    /// Without the infinite value, HttpClient's own 100-second default would end requests whose
    /// token allows longer.
    /// </summary>
    static readonly Lazy<HttpClient> s_client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    public bool IsReachable
    {
        get
        {
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }

    public async Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancel)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body is { } body)
        {
            message.Content = new ByteArrayContent(body);
            if (request.ContentType is { } type) message.Content.Headers.TryAddWithoutValidation("Content-Type", type);
        }
        foreach (var (name, value) in request.RequestHeaders)
        {
            // The message's own collection refuses content headers such as Content-Type, so those
            // go to the body's, replacing the value set from ContentType. Without a body they are
            // dropped.
            if (message.Headers.TryAddWithoutValidation(name, value) || message.Content is null) continue;
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        // Headers first, then the body read against the request's bound: an endless answer is cut off, not held.
        using var response = await s_client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        var bytes = await ReadLimited(response.Content, request.MaxResponseBytes, cancel).ConfigureAwait(false);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        Collect(response.Headers, headers);
        Collect(response.Content.Headers, headers);
        return new WebResponse((long)response.StatusCode, headers, bytes);
    }

    /// <summary>Reads at most <paramref name="limit"/> bytes; a longer body is refused before it is all read.</summary>
    static async Task<byte[]> ReadLimited(HttpContent content, long limit, CancellationToken cancel)
    {
        // An undeclared length is null and compares false, leaving the bound to the count in the
        // loop.
        if (content.Headers.ContentLength > limit) throw new InvalidDataException("Response too large");
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16384];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never exceeds the limit: with 20000, reads of
            // 16384 and 3616 pass, and one more byte throws.
            if (buffer.Length + read > limit) throw new InvalidDataException("Response too large");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    static void Collect(HttpHeaders from, Dictionary<string, string> into)
    {
        // NonValidated yields values as received, without parsing them.
        foreach (var (name, values) in from.NonValidated)
            into[name] = into.TryGetValue(name, out var old) ? old + ", " + values : values.ToString();
    }
}
