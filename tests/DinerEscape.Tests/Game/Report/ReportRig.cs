using DinerEscape.Game.Report;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Tests.Game.Report;

/// <summary>A scene holding only the bug-report form, on the headless host, posting to the scripted endpoint.</summary>
public sealed class ReportRig : IDisposable
{
    /// <summary>
    /// InputHidden looks these up by name, so they must match the names given in Build.
    /// </summary>
    public static readonly string[] InputState = { "ReportField", "SendButton", "SendQuitButton" };

    public ReportRig(string? endpoint)
    {
        var settings = new DictionarySettings();
        // Stored before the host is created and the scene starts, so the form can find it from its
        // first frame. Null passes through for the tests without an address.
        settings.Set(ReportBugs.EndpointSetting, endpoint);
        Host = new HeadlessHost(settings: settings);
        Host.Runtime.Register("Report", _ => Build());
        // An empty scene to load when a test needs the form's scene to go away.
        Host.Runtime.Register("Elsewhere", _ => new SceneObject("Elsewhere"));
        Host.Runtime.Start("Report");
    }

    public HeadlessHost Host { get; }
    /// <summary>
    /// Searched for at each use, so it is valid only while the form's scene is loaded.
    /// </summary>
    public ReportBugs Form => Host.Runtime.FindFirst<ReportBugs>()!;
    public bool Shown(string name) => Host.Element(name).IsShown;

    /// <summary>
    /// Asks for one panel without the other; if both were up, SuccessShown and ErrorShown would
    /// both be false.
    /// </summary>
    public bool SuccessShown => Shown("ReportCloseConfirmation") && !Shown("ReportErrorConfirmation");
    public bool ErrorShown => Shown("ReportErrorConfirmation") && !Shown("ReportCloseConfirmation");
    public bool InputHidden => InputState.All(n => !Shown(n));

    public void Dispose() => Host.Dispose();

    private static SceneObject Build()
    {
        var root = new SceneObject("ReportRoot", 1080, 1920);
        // The form comes first because the buttons below take its methods as their tap handlers.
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
        // Only the input elements are left visible at the start. A panel missing from this list
        // would count as shown before anything was sent.
        foreach (var later in new[] { form.ReportSendingNotice, form.ReportCloseConfirmation, form.ReportErrorConfirmation,
                     form.ReportNoAddressConfirmation, form.CloseReportButton })
            later.Hide();
        return root;
    }
}
