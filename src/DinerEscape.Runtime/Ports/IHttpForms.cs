namespace DinerEscape.Runtime.Ports;

public enum HttpResultKind { Success, ConnectionError, ProtocolError, DataProcessingError }

public sealed record HttpFormResult(HttpResultKind Kind, string Error, int StatusCode = 0);

/// <summary>Posts URL-encoded forms.</summary>
public interface IHttpForms
{
    /// <summary>Starts a POST; the request is released when the returned request is disposed, finished or not.</summary>
    IHttpFormRequest Post(string address, IReadOnlyList<KeyValuePair<string, string>> fields,
        IReadOnlyList<KeyValuePair<string, string>> headers);
}

public interface IHttpFormRequest : IDisposable
{
    Task<HttpFormResult> Completion { get; }
    bool IsReleased { get; }
}
