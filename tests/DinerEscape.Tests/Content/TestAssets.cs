namespace DinerEscape.Tests.Content;

/// <summary>The content's asset folder as it is copied beside the test assembly.</summary>
public static class TestAssets
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");
}
