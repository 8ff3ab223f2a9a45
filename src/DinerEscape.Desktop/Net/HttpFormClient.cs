using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Net;

/// <summary>Posts URL-encoded forms with one shared HttpClient.</summary>
public sealed class HttpFormClient : IHttpForms, IDisposable
{
    private readonly HttpClient _client;

    public HttpFormClient(HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        _client = handler == null ? new HttpClient() : new HttpClient(handler);
        _client.Timeout = timeout ?? TimeSpan.FromSeconds(30);
    }

    public IHttpFormRequest Post(string address, IReadOnlyList<KeyValuePair<string, string>> fields,
        IReadOnlyList<KeyValuePair<string, string>> headers) =>
        new HttpFormRequest(_client, address, fields, headers);

    public void Dispose() => _client.Dispose();
}
