using System.Net.Http.Headers;
using System.Text;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Net;

/// <summary>
/// One POST in flight. Its result tells a connection failure, an answer outside 2xx and a body that could not be
/// decoded apart. Disposing it cancels the request and releases the response.
/// </summary>
public sealed class HttpFormRequest : IHttpFormRequest
{
    private readonly CancellationTokenSource _cancel = new();
    private readonly CancellationToken _token;

    static HttpFormRequest() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    internal HttpFormRequest(HttpClient client, string address, IReadOnlyList<KeyValuePair<string, string>> fields,
        IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        _token = _cancel.Token;
        Completion = SendAsync(client, address, fields, headers);
    }

    public Task<HttpFormResult> Completion { get; }
    public bool IsReleased { get; private set; }

    public void Dispose()
    {
        if (IsReleased) return;
        IsReleased = true;
        _cancel.Cancel();
    }

    private async Task<HttpFormResult> SendAsync(HttpClient client, string address,
        IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        await Task.Yield();
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new HttpFormResult(HttpResultKind.ConnectionError, "the address is not an absolute http(s) address");
        using var request = BuildRequest(uri, fields, headers);
        HttpResponseMessage response;
        try
        {
            response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _token);
        }
        catch (HttpRequestException ex)
        {
            return new HttpFormResult(HttpResultKind.ConnectionError, Reason(ex));
        }
        catch (TaskCanceledException ex) when (!_token.IsCancellationRequested)
        {
            // The client's timeout, not the game's cancel.
            return new HttpFormResult(HttpResultKind.ConnectionError, ex.Message);
        }
        using (response)
        {
            int code = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return new HttpFormResult(HttpResultKind.ProtocolError,
                    $"HTTP/{response.Version} {code} {response.ReasonPhrase ?? response.StatusCode.ToString()}", code);
            byte[] body;
            try
            {
                body = await response.Content.ReadAsByteArrayAsync(_token);
            }
            catch (Exception ex) when (ex is HttpRequestException or IOException)
            {
                return new HttpFormResult(HttpResultKind.ConnectionError, Reason(ex), code);
            }
            try
            {
                Decode(body, response.Content.Headers.ContentType?.CharSet);
            }
            catch (Exception ex) when (ex is ArgumentException or DecoderFallbackException)
            {
                return new HttpFormResult(HttpResultKind.DataProcessingError, ex.Message, code);
            }
            return new HttpFormResult(HttpResultKind.Success, "", code);
        }
    }

    /// <summary>
    /// The exception's message with the causes under it: HttpClient's own message ("An error occurred while sending
    /// the request.") says nothing of what happened, the socket's ("Connection reset by peer") does.
    /// </summary>
    private static string Reason(Exception ex)
    {
        var parts = new List<string>();
        for (Exception? e = ex; e != null; e = e.InnerException)
            if (!parts.Contains(e.Message)) parts.Add(e.Message);
        return string.Join(": ", parts);
    }

    private static HttpRequestMessage BuildRequest(Uri uri, IReadOnlyList<KeyValuePair<string, string>> fields,
        IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var content = new FormUrlEncodedContent(fields);
        var request = new HttpRequestMessage(HttpMethod.Post, uri) { Content = content };
        foreach (var (name, value) in headers)
        {
            // The caller's content type replaces the form's default one instead of being added beside it.
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                content.Headers.ContentType = MediaTypeHeaderValue.TryParse(value, out var type) ? type : null;
                if (content.Headers.ContentType == null) content.Headers.TryAddWithoutValidation("Content-Type", value);
                continue;
            }
            if (!request.Headers.TryAddWithoutValidation(name, value)) content.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    /// <summary>Decodes strictly, so that bytes that are not text in the declared charset count as a failure.</summary>
    private static string Decode(byte[] body, string? charset)
    {
        var name = string.IsNullOrWhiteSpace(charset) ? "utf-8" : charset.Trim('"', ' ');
        var encoding = Encoding.GetEncoding(name, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        return encoding.GetString(body);
    }
}
