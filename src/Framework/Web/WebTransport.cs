/*
 * Sends one GET or POST and turns its outcome into a WebResponse. HttpWebTransport checks the
 * address first, then sends the request and reads the whole body under a single time-out. Bad
 * addresses, connection faults and time-outs come back as network errors, while an answer with a
 * non-success status is an HTTP error that keeps its status code, body and headers.
 */
using System.Net.Http;

namespace Framework;

/// <summary>The answer to one request. Header names compare without case.</summary>
public sealed class WebResponse
{
    public bool IsNetworkError { get; init; }
    public bool IsHttpError { get; init; }
    public int StatusCode { get; init; }
    public string Error { get; init; } = "";
    public byte[] Bytes { get; init; } = [];
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    public bool IsSuccess => !IsNetworkError && !IsHttpError;
}

/// <summary>Sends requests; the desktop uses HTTP, tests a scripted stand-in.</summary>
public interface IWebTransport
{
    Task<WebResponse> SendAsync(string url, byte[]? postData, TimeSpan timeout);
}

/// <summary>Plain HTTP(S) GET and POST with a time-out; every failure becomes a failed response.</summary>
public sealed class HttpWebTransport : IWebTransport
{
    /// <summary>
    /// Shared by all instances. The client's own time-out is off because its default of 100 seconds
    /// would cut off longer limits; the token in SendAsync sets the limit for each request.
    /// </summary>
    static readonly HttpClient s_client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<WebResponse> SendAsync(string url, byte[]? postData, TimeSpan timeout)
    {
        // A relative address or another scheme, such as ftp, ends here before anything is sent.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new WebResponse { IsNetworkError = true, Error = $"Malformed address '{url}'." };
        // The clock starts here and covers sending and reading the body, since both calls take
        // this token.
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(postData is null ? HttpMethod.Get : HttpMethod.Post, uri);
            if (postData is not null) request.Content = new ByteArrayContent(postData);
            using var response = await s_client.SendAsync(request, cts.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            // General and content headers are separate collections, so both are merged for
            // Content-Type to be found too; several values under one name become "a, b".
            foreach (var h in response.Headers.Concat(response.Content.Headers)) headers[h.Key] = string.Join(", ", h.Value);
            return new WebResponse
            {
                IsHttpError = !response.IsSuccessStatusCode,
                StatusCode = (int)response.StatusCode,
                Error = response.IsSuccessStatusCode ? "" : response.ReasonPhrase ?? "",
                Bytes = bytes,
                Headers = headers,
            };
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            // Only the timer cancels the token, so a cancellation is reported as a time-out.
            return new WebResponse { IsNetworkError = true, Error = e is OperationCanceledException ? "Request timed out." : e.Message };
        }
    }
}
