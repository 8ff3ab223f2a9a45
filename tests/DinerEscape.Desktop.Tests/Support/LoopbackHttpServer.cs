using System.Net;
using System.Net.Sockets;
using System.Text;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>
/// A one-request HTTP server on 127.0.0.1 that answers with canned bytes, by a test's own writer, never, or by
/// resetting the connection, and keeps what it was sent.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TaskCompletionSource<string> _request = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _closedByClient = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource _stop = new();
    private readonly TaskCompletionSource _answered = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly bool _reset;

    /// <param name="response">Raw response bytes; null holds the connection open without answering.</param>
    public LoopbackHttpServer(byte[]? response)
        : this(response == null ? null : (stream, stop) => stream.WriteAsync(response, stop).AsTask(), reset: false)
    {
    }

    /// <param name="answer">Writes the response; it may take its time, and ends when the client goes away.</param>
    public LoopbackHttpServer(Func<Stream, CancellationToken, Task> answer) : this(answer, reset: false)
    {
    }

    private LoopbackHttpServer(Func<Stream, CancellationToken, Task>? answer, bool reset)
    {
        _reset = reset;
        _listener.Start();
        _ = ServeAsync(answer);
    }

    /// <summary>A server that reads the request and then resets the connection instead of answering.</summary>
    public static LoopbackHttpServer Resetting() => new(null, reset: true);

    /// <summary>Completes when the client gives up a connection that was never answered.</summary>
    public Task ClosedByClient => _closedByClient.Task;

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/form";

    /// <summary>The request as received: head and body.</summary>
    public Task<string> Request => _request.Task;

    /// <summary>Completes when the answer has been written, or could be written no further.</summary>
    public Task Answered => _answered.Task;

    /// <summary>The head of an answer, for a writer that sends the body itself.</summary>
    public static byte[] Head(string statusLine, params string[] headers) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {statusLine}\r\n{string.Concat(headers.Select(h => h + "\r\n"))}Connection: close\r\n\r\n");

    public static byte[] Answer(string statusLine, string contentType, byte[] body) =>
        Head(statusLine, $"Content-Type: {contentType}", $"Content-Length: {body.Length}").Concat(body).ToArray();

    private async Task ServeAsync(Func<Stream, CancellationToken, Task>? answer)
    {
        try
        {
            using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
            var stream = client.GetStream();
            _request.TrySetResult(await ReadRequestAsync(stream));
            if (_reset)
            {
                // Closing with a zero linger time sends a reset rather than an orderly end.
                client.Client.LingerState = new LingerOption(true, 0);
                client.Client.Close();
                return;
            }
            if (answer == null)
            {
                var buffer = new byte[256];
                while (await stream.ReadAsync(buffer, _stop.Token) > 0) { }
                _closedByClient.TrySetResult();
                return;
            }
            await answer(stream, _stop.Token);
            await stream.FlushAsync(_stop.Token);
            _answered.TrySetResult();
        }
        catch (Exception ex) when (ex is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
            _request.TrySetCanceled();
            _answered.TrySetResult();
            // A reset from the client's side ends the wait as well.
            if (ex is IOException or SocketException) _closedByClient.TrySetResult();
        }
    }

    private async Task<string> ReadRequestAsync(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[4096];
        while (true)
        {
            int n = await stream.ReadAsync(buffer, _stop.Token);
            if (n == 0) break;
            received.AddRange(buffer.AsSpan(0, n).ToArray());
            var text = Encoding.UTF8.GetString(received.ToArray());
            int headEnd = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (headEnd < 0) continue;
            var lengthLine = text[..headEnd].Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
            int length = lengthLine == null ? 0 : int.Parse(lengthLine.Split(':')[1].Trim());
            if (received.Count >= headEnd + 4 + length) return text;
        }
        return Encoding.UTF8.GetString(received.ToArray());
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
