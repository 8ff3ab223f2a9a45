/*
 * Stands in for a form service so that tests can send real HTTP posts and inspect them. The
 * constructor picks a port, starts the listener and leaves ServeAsync running in the background,
 * where it handles one request at a time until Dispose stops the listener. Received is the meeting
 * point between that loop and the test's thread, hence the concurrent queue.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>What a form endpoint received in one request.</summary>
public sealed record ReceivedPost(string Method, string? ContentType, string Body);

/// <summary>A real HTTP endpoint on a free loopback port that records each post and answers with a set status.</summary>
public sealed class FormEndpoint : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Task _serving;

    public FormEndpoint(int status = 200)
    {
        Status = status;
        Address = $"http://127.0.0.1:{FreePort()}/forms/response/";
        _listener.Prefixes.Add(Address);
        _listener.Start();
        // Started last: the loop runs only while the listener is listening, and it reads Status.
        _serving = Task.Run(ServeAsync);
    }

    public string Address { get; }
    public int Status { get; }
    public ConcurrentQueue<ReceivedPost> Received { get; } = new();

    /// <summary>A loopback port that nothing listens on (taken from the system, then let go).</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose a free port, which can be read only after Start.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending wait throw, which is the normal way out
                // of the loop.
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            // Queued before the answer goes out, so a client that has its response can rely on the
            // post being recorded.
            Received.Enqueue(new ReceivedPost(context.Request.HttpMethod, context.Request.Headers["Content-Type"], body));
            context.Response.StatusCode = Status;
            var answer = Encoding.UTF8.GetBytes("<html><body>thanks</body></html>");
            context.Response.ContentType = "text/html; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(answer);
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        // Stopping comes before the wait, since it is what ends the loop; the wait is limited to
        // five seconds.
        _listener.Stop();
        _listener.Close();
        _serving.Wait(TimeSpan.FromSeconds(5));
    }
}
