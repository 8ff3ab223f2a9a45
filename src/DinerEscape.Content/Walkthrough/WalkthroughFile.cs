using DinerEscape.Runtime.Steps;

namespace DinerEscape.Content.Walkthrough;

/// <summary>
/// The walkthrough file: every step from a new game to the clear screen, as the desktop's autoplay plays it. Its
/// steps are taps on named elements and waits, with what each is for and, after the last tap of an action, what the
/// game must look like (<see cref="Expectation"/>).
/// </summary>
public sealed record WalkthroughFile
{
    public const string FileName = "walkthrough.json";

    public List<Step> Steps { get; init; } = new();

    public string ToJson() => StepScript.ToJson(Steps);

    public static WalkthroughFile FromJson(string json) => new() { Steps = StepScript.Parse(json).ToList() };

    /// <summary>The walkthrough that ships beside the content's assembly.</summary>
    public static WalkthroughFile Shipped() => FromJson(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, FileName)));
}
