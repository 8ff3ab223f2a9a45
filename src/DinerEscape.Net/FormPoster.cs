using DinerEscape.Runtime.Ports;

namespace DinerEscape.Net;

/// <summary>Posts URL-encoded forms over HTTP(S) with one shared client.</summary>
public sealed class FormPoster : IHttpForms, IDisposable
{
    private readonly HttpClient _client;

    /// <param name="timeout">How long the platform waits for an answer before it calls the request a connection error.</param>
    public FormPoster(TimeSpan? timeout = null)
    {
        // Redirects are not followed: a form endpoint answers a post itself, and a redirect would turn it into a GET.
        _client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
        {
            Timeout = timeout ?? TimeSpan.FromSeconds(60),
        };
    }

    public IHttpFormRequest Post(string address, IReadOnlyList<KeyValuePair<string, string>> fields,
        IReadOnlyList<KeyValuePair<string, string>> headers) => new FormPost(_client, address, fields, headers);

    public void Dispose() => _client.Dispose();
}
