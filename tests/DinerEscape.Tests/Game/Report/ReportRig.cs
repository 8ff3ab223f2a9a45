using DinerEscape.Game.Report;
using DinerEscape.Headless;
using DinerEscape.Desktop.Net;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Tests.Game.Report;

/// <summary>
/// A scene holding only the bug-report form, on the headless host, posting either through the desktop's form client
/// (when an endpoint address is given) or to the scripted endpoint.
/// </summary>
public sealed class ReportRig : IDisposable
{
    public static readonly string[] InputState = { "ReportField", "SendButton", "SendQuitButton" };

    private readonly HttpFormClient? _poster;

    public ReportRig(string? endpoint, bool real)
    {
        var settings = new DictionarySettings();
        settings.Set(ReportBugs.EndpointSetting, endpoint);
        if (real)
        {
            _poster = new HttpFormClient(timeout: TimeSpan.FromSeconds(20));
            Forms = new RecordingForms(_poster);
        }
        Host = new HeadlessHost(settings: settings, http: Forms);
        Host.Runtime.Register("Report", _ => Build());
        Host.Runtime.Register("Elsewhere", _ => new SceneObject("Elsewhere"));
        Host.Runtime.Start("Report");
    }

    public HeadlessHost Host { get; }
    public RecordingForms? Forms { get; }
    public ReportBugs Form => Host.Runtime.FindFirst<ReportBugs>()!;
    public InputField Field => (InputField)Host.Element("ReportText");
    public bool Shown(string name) => Host.Element(name).IsShown;

    /// <summary>Waits, stepping frames, until the form shows a result.</summary>
    public void AwaitResult() =>
        Host.StepUntilReal(() => Shown("CloseReportButton"), TimeSpan.FromSeconds(20), "a confirmation");

    public bool SuccessShown => Shown("ReportCloseConfirmation") && !Shown("ReportErrorConfirmation");
    public bool ErrorShown => Shown("ReportErrorConfirmation") && !Shown("ReportCloseConfirmation");
    public bool InputHidden => InputState.All(n => !Shown(n));

    public void Dispose()
    {
        Host.Dispose();
        _poster?.Dispose();
    }

    private static SceneObject Build()
    {
        var root = new SceneObject("ReportRoot", 1080, 1920);
        var form = root.AddComponent(new ReportBugs());
        form.ReportField = root.Add(new SceneObject("ReportField", 900, 600));
        form.ReportField.SetLocalPosition(90, 300);
        form.ReportText = form.ReportField.Add(new InputField("ReportText", 900, 600));
        form.SendButton = root.Add(new Button("SendButton", 300, 120).OnTap(form.OnClick));
        form.SendButton.SetLocalPosition(90, 1000);
        form.SendQuitButton = root.Add(new Button("SendQuitButton", 300, 120).OnTap(form.Cancel));
        form.SendQuitButton.SetLocalPosition(690, 1000);
        form.ReportSendingNotice = root.Add(new SceneObject("ReportSendingNotice"));
        form.ReportCloseConfirmation = root.Add(new SceneObject("ReportCloseConfirmation"));
        form.ReportErrorConfirmation = root.Add(new SceneObject("ReportErrorConfirmation"));
        form.ReportNoAddressConfirmation = root.Add(new SceneObject("ReportNoAddressConfirmation"));
        form.CloseReportButton = root.Add(new Button("CloseReportButton", 300, 120));
        foreach (var later in new[] { form.ReportSendingNotice, form.ReportCloseConfirmation, form.ReportErrorConfirmation,
                     form.ReportNoAddressConfirmation, form.CloseReportButton })
            later.Hide();
        return root;
    }
}
