namespace DinerEscape.Content.Views;

/// <summary>A view file that does not follow the art format; the message starts with the file it came from.</summary>
public sealed class ViewFormatException : Exception
{
    public ViewFormatException(string source, string problem, Exception? inner = null)
        : base($"{source}: {problem}", inner)
    {
        Source = source;
        Problem = problem;
    }

    /// <summary>The file (or fixture name) that was being read.</summary>
    public new string Source { get; }

    public string Problem { get; }
}
