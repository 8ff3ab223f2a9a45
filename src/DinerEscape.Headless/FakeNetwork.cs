/*
 * Stands in for reachability, the browser and HTTP forms, so that a test controls the answers and
 * can inspect what was asked. ScriptedHttp.Post hands out a ScriptedRequest whose Completion stays
 * pending until the test calls Answer, the caller disposes it, or AutoAnswer has already settled
 * it.
 */
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Headless;

public sealed class SwitchableReachability : IReachability
{
    public bool IsReachable { get; set; } = true;
    public int Checks { get; private set; }

    /// <summary>
    /// Only reads through the interface are counted; a test reading the public property leaves
    /// Checks alone.
    /// </summary>
    bool IReachability.IsReachable
    {
        get
        {
            Checks++;
            return IsReachable;
        }
    }
}

public sealed class RecordingBrowser : IBrowser
{
    public List<string> Opened { get; } = new();
    public void Open(string address) => Opened.Add(address);
}

/// <summary>A form endpoint that the test answers by hand.</summary>
public sealed class ScriptedHttp : IHttpForms
{
    public List<ScriptedRequest> Requests { get; } = new();

    /// <summary>When set, every request completes at once with this result.</summary>
    public HttpFormResult? AutoAnswer { get; set; }

    public IHttpFormRequest Post(string address, IReadOnlyList<KeyValuePair<string, string>> fields,
        IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var r = new ScriptedRequest(address, fields, headers);
        Requests.Add(r);
        // Answered before it is returned, so the caller receives a request whose Completion has
        // already finished.
        if (AutoAnswer != null) r.Answer(AutoAnswer);
        return r;
    }
}

public sealed class ScriptedRequest(string address, IReadOnlyList<KeyValuePair<string, string>> fields,
    IReadOnlyList<KeyValuePair<string, string>> headers) : IHttpFormRequest
{
    private readonly TaskCompletionSource<HttpFormResult> _done = new();

    public string Address { get; } = address;
    public IReadOnlyList<KeyValuePair<string, string>> Fields { get; } = fields;
    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; } = headers;
    public Task<HttpFormResult> Completion => _done.Task;
    public bool IsReleased { get; private set; }

    /// <summary>
    /// The first outcome wins: a second answer, or one after Dispose, is ignored.
    /// </summary>
    public void Answer(HttpFormResult result) => _done.TrySetResult(result);

    public void Dispose()
    {
        IsReleased = true;
        // Cancels a caller still waiting; a result already given stays.
        _done.TrySetCanceled();
    }
}
