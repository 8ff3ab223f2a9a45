/*
 * Runs the HTTP client against loopback servers that answer with prepared bytes, stay silent or
 * stream from a handler. Each test posts the same form and awaits the request's Completion, whose
 * result tells success, a refusing status, an undecodable body and a failed connection apart.
 * Disposing the request is what ends an exchange early, so the order of disposal matters in the
 * tests on cancelling and on huge answers.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using DinerEscape.Desktop.Net;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Tests.Net;

public class HttpFormClientTests
{
    /// <summary>
    /// The value has spaces, an ampersand and characters outside ASCII, so a body sent without
    /// encoding would not match.
    /// </summary>
    private static readonly KeyValuePair<string, string>[] Fields = { new("entry.1234", "ドアが開かない & more") };

    private static readonly KeyValuePair<string, string>[] FormHeader =
        { new("Content-Type", "application/x-www-form-urlencoded; charset=UTF-8") };

    /// <summary>
    /// Far above the one-second timeout set in the deadline test, so there the client's own
    /// deadline ends the wait first.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_form_is_posted_url_encoded_with_the_callers_content_type()
    {
        using var server = new LoopbackHttpServer(LoopbackHttpServer.Answer("200 OK", "text/html; charset=utf-8", "ok"u8.ToArray()));
        using var client = new HttpFormClient();

        using var request = client.Post(server.Address, Fields, FormHeader);
        var result = await request.Completion.WaitAsync(Limit);

        Assert.Equal(HttpResultKind.Success, result.Kind);
        var sent = await server.Request.WaitAsync(Limit);
        Assert.StartsWith("POST /form HTTP/1.1", sent);
        // The caller's header has to replace the one form content brings by itself; two such lines
        // would fail Single.
        var contentTypes = sent.Split("\r\n").Where(l => l.StartsWith("Content-Type:", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.Equal("Content-Type: application/x-www-form-urlencoded; charset=UTF-8", Assert.Single(contentTypes));
        // The body comes last in the request. In it a space becomes + and the ampersand %26, so
        // the value cannot be split into two fields.
        Assert.EndsWith("entry.1234=" + WebUtility.UrlEncode("ドアが開かない & more"), sent);
    }

    /// <summary>
    /// The same undecodable body is sent in each case. With 500 or 404 the status decides and the
    /// body does not matter; with 200 the result hangs on decoding, which fails for an unknown
    /// charset as well as for bytes that are not valid UTF-8.
    /// </summary>
    [Theory]
    [InlineData("500 Internal Server Error", "text/plain", HttpResultKind.ProtocolError, "HTTP/1.1 500 Internal Server Error")]
    [InlineData("404 Not Found", "text/plain", HttpResultKind.ProtocolError, "HTTP/1.1 404 Not Found")]
    [InlineData("200 OK", "text/plain; charset=no-such-charset", HttpResultKind.DataProcessingError, null)]
    [InlineData("200 OK", "text/plain; charset=utf-8", HttpResultKind.DataProcessingError, null)]
    public async Task Answers_outside_2xx_and_bodies_that_do_not_decode_are_told_apart(string status, string contentType,
        HttpResultKind kind, string? error)
    {
        // 0xC3 0x28 is not UTF-8.
        using var server = new LoopbackHttpServer(LoopbackHttpServer.Answer(status, contentType, new byte[] { 0xC3, 0x28 }));
        using var client = new HttpFormClient();

        using var request = client.Post(server.Address, Fields, FormHeader);
        var result = await request.Completion.WaitAsync(Limit);

        Assert.Equal(kind, result.Kind);
        // A null in the row means that the wording is left open and only some reason is required.
        if (error != null) Assert.Equal(error, result.Error);
        else Assert.NotEmpty(result.Error);
    }

    [Fact]
    public async Task A_refused_connection_is_a_connection_error_with_the_reason()
    {
        // Port 0 lets the system choose a free port. Stopping the listener leaves nobody listening
        // there, so the connection is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        using var client = new HttpFormClient();

        using var request = client.Post($"http://127.0.0.1:{port}/form", Fields, FormHeader);
        var result = await request.Completion.WaitAsync(Limit);

        Assert.Equal(HttpResultKind.ConnectionError, result.Kind);
        Assert.NotEmpty(result.Error);
    }

    [Fact]
    public async Task Disposing_a_request_in_flight_cancels_and_releases_it()
    {
        using var server = new LoopbackHttpServer(response: null);
        using var client = new HttpFormClient();
        // Held without using, because disposing it is the step under test.
        var request = client.Post(server.Address, Fields, FormHeader);
        await server.Request.WaitAsync(Limit);

        request.Dispose();

        Assert.True(request.IsReleased);
        // The completion has to end as cancelled. Had it stayed pending, WaitAsync would throw a
        // TimeoutException, which does not pass here.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => request.Completion.WaitAsync(Limit));
    }

    [Theory]
    [InlineData("301 Moved Permanently")]
    [InlineData("302 Found")]
    [InlineData("303 See Other")]
    [InlineData("307 Temporary Redirect")]
    [InlineData("308 Permanent Redirect")]
    public async Task A_redirect_is_not_followed_and_the_report_counts_as_not_sent(string status)
    {
        // This server would answer 200, so a client that followed the redirect would report
        // success and fail the test.
        using var elsewhere = new LoopbackHttpServer(LoopbackHttpServer.Answer("200 OK", "text/plain", "ok"u8.ToArray()));
        using var server = new LoopbackHttpServer(LoopbackHttpServer.Head(status, $"Location: {elsewhere.Address}", "Content-Length: 0"));
        using var client = new HttpFormClient();

        using var request = client.Post(server.Address, Fields, FormHeader);
        var result = await request.Completion.WaitAsync(Limit);

        Assert.Equal(HttpResultKind.ProtocolError, result.Kind);
        Assert.Equal("HTTP/1.1 " + status, result.Error);
        // Checked beside the result, since a report passed on and then counted as failed would
        // still have left for another address.
        Assert.False(elsewhere.Request.IsCompleted, "the report went on to the redirect's address");
    }

    /// <summary>Headers that never come, and headers followed by a body sent a byte at a time.</summary>
    public static TheoryData<string> SlowAnswers() => ["no headers", "trickled body"];

    [Theory]
    [MemberData(nameof(SlowAnswers))]
    public async Task One_deadline_covers_the_whole_exchange_down_to_the_last_byte_of_the_answer(string slow)
    {
        using var server = new LoopbackHttpServer(async (stream, stop) =>
        {
            if (slow == "no headers")
            {
                await Task.Delay(Timeout.Infinite, stop);
                return;
            }
            // The promised length keeps the body unfinished: at one byte every 50 ms, 100000 bytes
            // would take well over an hour.
            await stream.WriteAsync(LoopbackHttpServer.Head("200 OK", "Content-Type: text/plain", "Content-Length: 100000"), stop);
            while (true)
            {
                // Bytes keep arriving far more often than once a second, so a timeout that started
                // anew with each read would never fire; only one deadline over the whole exchange
                // ends this.
                await stream.WriteAsync("x"u8.ToArray(), stop);
                await stream.FlushAsync(stop);
                await Task.Delay(50, stop);
            }
        });
        using var client = new HttpFormClient(timeout: TimeSpan.FromSeconds(1));

        using var request = client.Post(server.Address, Fields, FormHeader);
        var result = await request.Completion.WaitAsync(Limit);

        Assert.Equal(HttpResultKind.ConnectionError, result.Kind);
        Assert.NotEmpty(result.Error);
    }

    [Fact]
    public async Task Only_the_first_few_kilobytes_of_a_huge_answer_are_read()
    {
        // 50 << 20 is 52428800 bytes, or 800 chunks of 64 KB, meant to be far more than socket
        // buffers take in.
        const long size = 50L << 20;
        // Raised in the server's handler only after a write has gone through, so it counts what
        // was handed over and not what was tried.
        long sent = 0;
        using var server = new LoopbackHttpServer(async (stream, stop) =>
        {
            await stream.WriteAsync(LoopbackHttpServer.Head("200 OK", "Content-Type: text/html; charset=utf-8", $"Content-Length: {size}"), stop);
            var chunk = Encoding.ASCII.GetBytes(new string('a', 64 << 10));
            while (sent < size)
            {
                await stream.WriteAsync(chunk, stop);
                sent += chunk.Length;
            }
        });
        using var client = new HttpFormClient();

        // The request is disposed before the wait on the server. A cut-off answer still counts as
        // success, because the status and the part that was read are enough.
        using (var request = client.Post(server.Address, Fields, FormHeader))
            Assert.Equal(HttpResultKind.Success, (await request.Completion.WaitAsync(Limit)).Kind);
        // The count is read only after this wait, when the handler no longer changes it.
        await server.Answered.WaitAsync(Limit);

        // The rest of the answer was refused: the server could hand over no more than the sockets' buffers hold.
        Assert.True(sent < size, $"all {sent} bytes of the answer were taken");
    }
}
