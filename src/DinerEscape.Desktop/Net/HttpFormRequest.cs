using System.Net.Http.Headers;
using System.Text;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Net;

/// <summary>
/// One POST in flight. Its result tells a connection failure, an answer outside 2xx and a body that could not be
/// decoded apart. One deadline covers all of it, from connecting to the last byte read; only the start of an
/// answer is read. Disposing it cancels the request and releases the response.
/// </summary>
public sealed class HttpFormRequest : IHttpFormRequest
{
    // Only the status matters; the start of the body is read to tell an answer that does not decode, no more.
    internal const int AnswerBytes = 4096;

    private readonly CancellationTokenSource _cancel = new();
    private readonly CancellationToken _token;
    private readonly TimeSpan _deadline;
    private volatile bool _released;

    static HttpFormRequest() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    internal HttpFormRequest(HttpClient client, TimeSpan deadline, string address,
        IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        _token = _cancel.Token;
        _deadline = deadline;
        _cancel.CancelAfter(deadline);
        Completion = SendAsync(client, address, fields, headers);
    }

    public Task<HttpFormResult> Completion { get; }
    public bool IsReleased => _released;

    public void Dispose()
    {
        if (_released) return;
        _released = true;
        _cancel.Cancel();
    }

    private async Task<HttpFormResult> SendAsync(HttpClient client, string address,
        IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        await Task.Yield();
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new HttpFormResult(HttpResultKind.ConnectionError, "the address is not an absolute http(s) address");
        using var request = BuildRequest(uri, fields, headers);
        try
        {
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _token);
            int code = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return new HttpFormResult(HttpResultKind.ProtocolError,
                    $"HTTP/{response.Version} {code} {response.ReasonPhrase ?? response.StatusCode.ToString()}", code);
            var (start, whole) = await ReadStartAsync(response.Content);
            try
            {
                EnsureDecodes(start, whole, response.Content.Headers.ContentType?.CharSet);
            }
            catch (Exception ex) when (ex is ArgumentException or DecoderFallbackException)
            {
                return new HttpFormResult(HttpResultKind.DataProcessingError, ex.Message, code);
            }
            return new HttpFormResult(HttpResultKind.Success, "", code);
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException)
        {
            return new HttpFormResult(HttpResultKind.ConnectionError, Reason(ex));
        }
        catch (OperationCanceledException) when (!_released)
        {
            // The deadline, not the game's cancel (that one ends the task as cancelled).
            return new HttpFormResult(HttpResultKind.ConnectionError,
                $"no complete answer within {_deadline.TotalSeconds:0.#} s");
        }
    }

    /// <summary>The first <see cref="AnswerBytes"/> of the body, and whether that is all of it.</summary>
    private async Task<(byte[] Bytes, bool Whole)> ReadStartAsync(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync(_token);
        var buffer = new byte[AnswerBytes];
        int read = 0, n;
        while (read < buffer.Length && (n = await stream.ReadAsync(buffer.AsMemory(read), _token)) > 0) read += n;
        return (buffer[..read], read < buffer.Length);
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

    /// <summary>
    /// Decodes strictly, so that bytes that are not text in the declared charset count as a failure; a character
    /// cut at the end of a body read only in part is not one.
    /// </summary>
    private static void EnsureDecodes(byte[] body, bool whole, string? charset)
    {
        var name = string.IsNullOrWhiteSpace(charset) ? "utf-8" : charset.Trim('"', ' ');
        var encoding = Encoding.GetEncoding(name, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        encoding.GetDecoder().GetCharCount(body, flush: whole);
    }
}
