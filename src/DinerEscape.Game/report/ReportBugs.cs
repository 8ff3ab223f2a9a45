using System.Collections;
using System.Runtime.CompilerServices;
using DinerEscape.Game.Platform;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Routines;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Game.Report;

/// <summary>
/// The bug-report form: Send posts the text as one URL-encoded field and shows how it went. One report is in
/// flight at a time, and the form shows that it is; Cancel ends it, so that its answer never reaches the form.
/// </summary>
public sealed class ReportBugs : Component
{
    public const string EndpointSetting = "BugReport:Endpoint";
    public const string FieldName = "entry.1203754303";
    public const string Prefix = "[Moonwicks]";

    // A build without an address says so once per run, not at every Send on every form.
    private static readonly ConditionalWeakTable<SceneRuntime, object> ToldNoAddress = new();

    public SceneObject ReportText = null!;
    public InputField? inputField;
    public SceneObject ReportField = null!;
    public SceneObject SendButton = null!;
    public SceneObject SendQuitButton = null!;
    public SceneObject ReportCloseConfirmation = null!;
    public SceneObject ReportErrorConfirmation = null!;
    public SceneObject CloseReportButton = null!;

    /// <summary>Shown in place of Send while a report is in flight.</summary>
    public SceneObject ReportSendingNotice = null!;

    /// <summary>The confirmation shown when this build has no address to send reports to.</summary>
    public SceneObject ReportNoAddressConfirmation = null!;

    private TimedRoutine? sending;

    public bool IsSending => sending is { IsFinished: false };

    public override void OnBegin() =>
        inputField = ReportText as InputField ?? ReportText.DescendantsAndSelf().OfType<InputField>().FirstOrDefault();

    /// <summary>Starts the report, unless one is already in flight.</summary>
    public void OnClick()
    {
        if (IsSending) return;
        SendButton.Hide();
        ReportSendingNotice.Show();
        sending = StartRoutine(ConnectAndReport());
    }

    /// <summary>Ends the report in flight, if any: its request is released and the form is ready to send again.</summary>
    public void Cancel()
    {
        if (!IsSending) return;
        sending!.Stop();
        sending = null;
        // Also when the routine had not yet begun, and so has no finally block to run.
        ReportSendingNotice.Hide();
        SendButton.Show();
    }

    public IEnumerator ConnectAndReport()
    {
        try
        {
            var endpoint = Runtime.Ports.Settings.Get(EndpointSetting);
            if (!OutsidePages.IsWebAddress(endpoint))
            {
                if (ToldNoAddress.TryAdd(Runtime, new object()))
                    Log.Info($"{EndpointSetting} is not set to an http(s) address: this build sends no bug reports");
                ShowResult(ReportNoAddressConfirmation);
                yield break;
            }
            var fields = new[] { new KeyValuePair<string, string>(FieldName, Prefix + (inputField?.Text ?? "")) };
            var headers = new[] { new KeyValuePair<string, string>("Content-Type", "application/x-www-form-urlencoded") };
            using var request = Runtime.Ports.Http.Post(endpoint!, fields, headers);
            yield return request.Completion;
            var result = request.Completion.IsCompletedSuccessfully
                ? request.Completion.Result
                : new HttpFormResult(HttpResultKind.ConnectionError, request.Completion.Exception?.GetBaseException().Message ?? "request cancelled");
            if (result.Kind is HttpResultKind.ConnectionError or HttpResultKind.ProtocolError)
            {
                Log.Info(result.Error);
                ShowResult(ReportErrorConfirmation);
            }
            else
            {
                Log.Info("[api]success");
                ShowResult(ReportCloseConfirmation);
            }
        }
        finally
        {
            ReportSendingNotice.Hide();
        }
    }

    /// <summary>Replaces the input area and its buttons with one confirmation and the close button.</summary>
    private void ShowResult(SceneObject confirmation)
    {
        ReportField.Hide();
        SendButton.Hide();
        SendQuitButton.Hide();
        foreach (var c in new[] { ReportCloseConfirmation, ReportErrorConfirmation, ReportNoAddressConfirmation })
            if (c != confirmation) c.Hide();
        confirmation.Show();
        CloseReportButton.Show();
    }
}
