using System.Net.Http.Headers;
using System.Text;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Net;

/// <summary>
/// One form post in flight. Its result never faults: no connection, a timeout or a released request is a connection
/// error, an answer outside 2xx a protocol error, and an answer whose body breaks off a data-processing error.
/// Disposing releases it: a request still running is cancelled and its connection given back.
/// </summary>
public sealed class FormPost : IHttpFormRequest
{
    private const string FormType = "application/x-www-form-urlencoded";

    private readonly CancellationTokenSource _release = new();

    internal FormPost(HttpClient client, string address, IReadOnlyList<KeyValuePair<string, string>> fields,
        IReadOnlyList<KeyValuePair<string, string>> headers) =>
        // Off the frame loop from the first byte: name resolution and connecting must not stall a frame.
        Completion = Task.Run(() => RunAsync(client, address, fields, headers));

    public Task<HttpFormResult> Completion { get; }
    public bool IsReleased { get; private set; }

    public void Dispose()
    {
        if (IsReleased) return;
        IsReleased = true;
        _release.Cancel();
    }

    private async Task<HttpFormResult> RunAsync(HttpClient client, string address,
        IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new HttpFormResult(HttpResultKind.ConnectionError, "the form address is not an absolute http(s) address");
        var token = _release.Token;
        try
        {
            using var request = Build(uri, fields, headers);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            if (code is < 200 or > 299)
                return new HttpFormResult(HttpResultKind.ProtocolError, $"HTTP/{response.Version} {code} {response.ReasonPhrase}".TrimEnd(), code);
            try
            {
                // The answer is not used, but it is read to its end so that the connection can be reused.
                await response.Content.CopyToAsync(Stream.Null, token).ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is IOException or HttpRequestException && !token.IsCancellationRequested)
            {
                return new HttpFormResult(HttpResultKind.DataProcessingError, ex.Message, code);
            }
            return new HttpFormResult(HttpResultKind.Success, "", code);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return new HttpFormResult(HttpResultKind.ConnectionError, "the request was released before it completed");
        }
        catch (OperationCanceledException)
        {
            return new HttpFormResult(HttpResultKind.ConnectionError, $"no answer within {client.Timeout.TotalSeconds:0} s");
        }
        catch (HttpRequestException ex)
        {
            return new HttpFormResult(HttpResultKind.ConnectionError, ex.Message);
        }
    }

    private static HttpRequestMessage Build(Uri uri, IReadOnlyList<KeyValuePair<string, string>> fields,
        IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var content = new ByteArrayContent(Encoding.ASCII.GetBytes(FormUrlEncoding.Encode(fields)));
        content.Headers.ContentType = new MediaTypeHeaderValue(FormType);
        var request = new HttpRequestMessage(HttpMethod.Post, uri) { Content = content };
        foreach (var (name, value) in headers)
        {
            // The caller's content type replaces the default one rather than standing beside it.
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                content.Headers.Remove("Content-Type");
                content.Headers.TryAddWithoutValidation("Content-Type", value);
            }
            else if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                content.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return request;
    }
}
