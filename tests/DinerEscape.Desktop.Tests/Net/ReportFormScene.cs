/*
 * Builds the smallest scene in which a bug-report form can run, so tests can drive it by element
 * name without the game's own scenes. Start makes a headless host around the caller's form client,
 * sets the endpoint, registers both scenes and starts the form; Register can also be called alone
 * on a runtime made elsewhere. Build wires the elements to the form component and the two buttons
 * to its methods.
 */
using DinerEscape.Game.Report;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Tests.Net;

/// <summary>A bare bug-report form, each element a named rectangle, and an empty scene to leave it for.</summary>
public static class ReportFormScene
{
    public const string Name = "ReportForm", Elsewhere = "Elsewhere";
    public const string Text = "reportText", Send = "sendButton";

    /// <summary>The form on the headless host, started, posting through the given client to the endpoint.</summary>
    public static HeadlessHost Start(string endpoint, IHttpForms http)
    {
        var host = new HeadlessHost(new MemoryStore(), new DictionarySettings(), http: http);
        host.Settings.Set(ReportBugs.EndpointSetting, endpoint);
        // Both scenes go in before Start, which is given the form's scene by its name.
        Register(host.Runtime);
        host.Runtime.Start(Name);
        return host;
    }

    public static void Register(SceneRuntime runtime)
    {
        runtime.Register(Name, Build);
        runtime.Register(Elsewhere, _ => new SceneObject(Elsewhere, 1080, 1920));
    }

    private static SceneObject Build(SceneRuntime runtime)
    {
        var root = new SceneObject(Name, 1080, 1920);
        SceneObject Add(SceneObject e, float y)
        {
            e.Width = 800;
            e.Height = 100;
            // An x of 140 centres the 800 wide element on the 1080 wide canvas; the rows stand at
            // least 150 apart and are 100 high, so a tap at one's centre hits no other.
            e.SetLocalPosition(140, y);
            return root.Add(e);
        }
        var form = new ReportBugs
        {
            ReportText = Add(new InputField(Text, 800, 100), 200),
            ReportField = Add(new SceneObject("reportField"), 400),
            SendQuitButton = Add(new Button("sendQuitButton"), 700),
            ReportCloseConfirmation = Add(new SceneObject("reportCloseConfirmation"), 900),
            ReportErrorConfirmation = Add(new SceneObject("reportErrorConfirmation"), 1100),
            ReportNoAddressConfirmation = Add(new SceneObject("reportNoAddressConfirmation"), 1500),
            ReportSendingNotice = Add(new SceneObject("reportSendingNotice"), 1700),
            CloseReportButton = Add(new Button("closeReportButton"), 1300),
        };
        // Kept as a Button in a local because Add returns a SceneObject, which would need a cast
        // again for OnTap.
        var send = (Button)Add(new Button(Send), 550);
        form.SendButton = send;
        // Results and notices start hidden, so a test that finds one shown knows the form showed
        // it.
        foreach (var later in new[] { form.ReportCloseConfirmation, form.ReportErrorConfirmation, form.ReportNoAddressConfirmation,
                     form.ReportSendingNotice, form.CloseReportButton })
            later.Hide();
        root.AddComponent(form);
        send.OnTap(form.OnClick);
        ((Button)form.SendQuitButton).OnTap(form.Cancel);
        return root;
    }
}
