using System.Collections;
using DinerEscape.Game.Platform;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Game.Report;

/// <summary>The bug-report form: Send posts the text as one URL-encoded field and shows how it went.</summary>
public sealed class ReportBugs : Component
{
    public const string EndpointSetting = "BugReport:Endpoint";
    public const string FieldName = "entry.1203754303";
    public const string Prefix = "[Moonwicks]";

    public SceneObject ReportText = null!;
    public InputField? inputField;
    public SceneObject ReportField = null!;
    public SceneObject SendButton = null!;
    public SceneObject SendQuitButton = null!;
    public SceneObject ReportCloseConfirmation = null!;
    public SceneObject ReportErrorConfirmation = null!;
    public SceneObject CloseReportButton = null!;

    public override void OnBegin() =>
        inputField = ReportText as InputField ?? ReportText.DescendantsAndSelf().OfType<InputField>().FirstOrDefault();

    public void OnClick() => StartRoutine(ConnectAndReport());

    public IEnumerator ConnectAndReport()
    {
        var endpoint = Runtime.Ports.Settings.Get(EndpointSetting);
        if (!OutsidePages.IsWebAddress(endpoint))
        {
            // Nothing to post to: say so rather than pretend the report went out.
            Log.Info($"{EndpointSetting} is not set to an http(s) address; the report was not sent");
            ShowError();
            CloseReportButton.Show();
            yield break;
        }
        var fields = new[] { new KeyValuePair<string, string>(FieldName, Prefix + (inputField?.Text ?? "")) };
        var headers = new[] { new KeyValuePair<string, string>("Content-Type", "application/x-www-form-urlencoded") };
        var request = Runtime.Ports.Http.Post(endpoint!, fields, headers);
        try
        {
            yield return request.Completion;
            var result = request.Completion.IsCompletedSuccessfully
                ? request.Completion.Result
                : new HttpFormResult(HttpResultKind.ConnectionError, request.Completion.Exception?.GetBaseException().Message ?? "request cancelled");
            if (result.Kind is HttpResultKind.ConnectionError or HttpResultKind.ProtocolError)
            {
                Log.Info(result.Error);
                ShowError();
            }
            else
            {
                Log.Info("[api]success");
                ReportField.Hide();
                SendButton.Hide();
                SendQuitButton.Hide();
                ReportCloseConfirmation.Show();
                ReportErrorConfirmation.Hide();
            }
            CloseReportButton.Show();
        }
        finally
        {
            request.Dispose();
        }
    }

    private void ShowError()
    {
        ReportField.Hide();
        SendButton.Hide();
        SendQuitButton.Hide();
        ReportCloseConfirmation.Hide();
        ReportErrorConfirmation.Show();
    }
}
