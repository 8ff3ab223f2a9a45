using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Tests.Net;

/// <summary>Passes posts on to a real client and keeps the requests, so a test can see whether each was released.</summary>
public sealed class RecordingForms(IHttpForms inner) : IHttpForms
{
    public List<IHttpFormRequest> Requests { get; } = new();

    public IHttpFormRequest Post(string address, IReadOnlyList<KeyValuePair<string, string>> fields,
        IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var request = inner.Post(address, fields, headers);
        Requests.Add(request);
        return request;
    }
}
