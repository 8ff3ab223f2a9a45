using DinerEscape.Desktop.Net;
using DinerEscape.Game.Report;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Desktop.Tests.Net;

/// <summary>
/// The bare bug-report form on the headless host, posting through the desktop's form client; the requests it hands
/// out are kept, to see that each is released.
/// </summary>
public sealed class PostingReportForm : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);
    private static readonly string[] InputState = { "reportField", ReportFormScene.Send, "sendQuitButton" };

    private readonly HttpFormClient _client = new(timeout: Limit);

    public PostingReportForm(string endpoint)
    {
        Forms = new RecordingForms(_client);
        Host = ReportFormScene.Start(endpoint, Forms);
    }

    public HeadlessHost Host { get; }
    public RecordingForms Forms { get; }
    public ReportBugs Form => Host.Runtime.FindFirst<ReportBugs>()!;
    public InputField Field => (InputField)Host.Element(ReportFormScene.Text);

    /// <summary>Waits, stepping frames, until the form shows a result.</summary>
    public void AwaitResult() => Host.StepUntilReal(() => Shown("closeReportButton"), Limit, "a confirmation");

    public bool SuccessShown => Shown("reportCloseConfirmation") && !Shown("reportErrorConfirmation");
    public bool ErrorShown => Shown("reportErrorConfirmation") && !Shown("reportCloseConfirmation");
    public bool InputHidden => InputState.All(n => !Shown(n));

    public void Dispose()
    {
        Host.Dispose();
        _client.Dispose();
    }

    private bool Shown(string name) => Host.Element(name).IsShown;
}
