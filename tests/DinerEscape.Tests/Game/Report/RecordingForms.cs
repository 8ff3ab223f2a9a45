using DinerEscape.Runtime.Ports;

namespace DinerEscape.Tests.Game.Report;

/// <summary>Passes posts on to a real poster and keeps the requests it handed out, to see that each is released.</summary>
public sealed class RecordingForms(IHttpForms inner) : IHttpForms
{
    public List<IHttpFormRequest> Requests { get; } = new();

    public IHttpFormRequest Post(string address, IReadOnlyList<KeyValuePair<string, string>> fields,
        IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var r = inner.Post(address, fields, headers);
        Requests.Add(r);
        return r;
    }
}
