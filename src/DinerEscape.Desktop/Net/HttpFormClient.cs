using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Net;

/// <summary>Posts URL-encoded forms with one shared HttpClient; each post has one deadline for all of it.</summary>
public sealed class HttpFormClient : IHttpForms, IDisposable
{
    public static readonly TimeSpan DefaultDeadline = TimeSpan.FromSeconds(30);

    private readonly HttpClient _client;
    private readonly TimeSpan _deadline;

    /// <param name="timeout">How long a post may take from connecting to the last byte read of its answer.</param>
    public HttpFormClient(HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        // A redirect would carry the report to an address nobody configured, and a 307 would post it there again:
        // none is followed, and the answer counts as not sent.
        // An answer left unread is not drained for the connection's sake either: its connection is dropped.
        _client = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false, MaxResponseDrainSize = 0 })
        {
            // The client's own timeout ends at the headers; each request keeps its own deadline instead.
            Timeout = Timeout.InfiniteTimeSpan,
        };
        _deadline = timeout ?? DefaultDeadline;
    }

    public IHttpFormRequest Post(string address, IReadOnlyList<KeyValuePair<string, string>> fields,
        IReadOnlyList<KeyValuePair<string, string>> headers) =>
        new HttpFormRequest(_client, _deadline, address, fields, headers);

    public void Dispose() => _client.Dispose();
}
