/*
 * Follows a bug report from click to answer, cancel or scene change, checking the panels shown,
 * the log and the release of the request. Each test builds a ReportRig, steps its frames by hand
 * and answers the recorded request itself, so it can look at the form between stages. A send begun
 * by calling OnClick directly is checked only after a step, and so is an answer.
 */
using DinerEscape.Game.Report;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Tests.Game.Report;

/// <summary>The bug-report form against the scripted endpoint (the real client is tried in the desktop tests).</summary>
public class ReportBugsTests
{
    /// <summary>
    /// DataProcessingError counts as sent, alongside Success; only the other two kinds bring up the
    /// error panel.
    /// </summary>
    [Theory]
    [InlineData(HttpResultKind.Success, true)]
    [InlineData(HttpResultKind.DataProcessingError, true)]
    [InlineData(HttpResultKind.ConnectionError, false)]
    [InlineData(HttpResultKind.ProtocolError, false)]
    public void Only_connection_and_protocol_errors_count_as_a_failed_send(HttpResultKind kind, bool success)
    {
        using var rig = new ReportRig("https://forms.example.com/response");
        rig.Form.OnClick();
        rig.Host.Step();
        // The close button stays hidden while the answer is awaited and appears with either
        // outcome.
        Assert.False(rig.Shown("CloseReportButton"));
        var request = Assert.Single(rig.Host.Http.Requests);
        Assert.Equal("https://forms.example.com/response", request.Address);
        Assert.Equal(new KeyValuePair<string, string>("Content-Type", "application/x-www-form-urlencoded"), Assert.Single(request.Headers));

        request.Answer(new HttpFormResult(kind, "the error text"));
        rig.Host.Step();
        Assert.Equal(success, rig.SuccessShown);
        Assert.Equal(!success, rig.ErrorShown);
        Assert.True(rig.Shown("CloseReportButton"));
        // One line is logged per send: a fixed text on success, or the result's own error text on
        // failure.
        Assert.Equal(success ? "[api]success" : "the error text", Assert.Single(rig.Host.Log.Infos));
        Assert.True(request.IsReleased);
    }

    [Fact]
    public void A_request_in_flight_is_released_when_the_forms_scene_goes()
    {
        using var rig = new ReportRig("https://forms.example.com/response");
        rig.Form.OnClick();
        // Ten frames without an answer show that waiting alone doesn't release the request.
        rig.Host.Step(10);
        var request = Assert.Single(rig.Host.Http.Requests);
        Assert.False(request.IsReleased);
        rig.Host.Runtime.LoadScene("Elsewhere");
        // The scene change is given a frame to take effect before the release is checked.
        rig.Host.Step();
        Assert.True(request.IsReleased);
    }

    /// <summary>
    /// An address is refused when it is missing, has no scheme or has one that isn't for the web,
    /// such as ftp.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("forms.example.com/response")]
    [InlineData("ftp://forms.example.com/response")]
    public void Without_a_web_address_to_post_to_nothing_is_sent_and_the_form_says_this_build_has_none(string? endpoint)
    {
        using var rig = new ReportRig(endpoint);
        rig.Form.OnClick();
        rig.Host.Step();
        // The second click must add nothing: the log is expected to hold a single line after both.
        rig.Form.OnClick();
        rig.Host.Step();
        Assert.Empty(rig.Host.Http.Requests);
        Assert.True(rig.Shown("ReportNoAddressConfirmation"));
        Assert.False(rig.Shown("ReportErrorConfirmation") || rig.Shown("ReportCloseConfirmation"));
        Assert.True(rig.InputHidden);
        Assert.True(rig.Shown("CloseReportButton"));
        // The line names the setting, so whoever reads the log knows which one to fill in.
        Assert.Contains(ReportBugs.EndpointSetting, Assert.Single(rig.Host.Log.Infos));
    }

    [Fact]
    public void Cancel_releases_the_request_in_flight_and_its_answer_changes_nothing()
    {
        using var rig = new ReportRig("https://forms.example.com/response");
        // Tapped through the button rather than called, which also tests that the rig's buttons
        // are wired to OnClick and Cancel.
        rig.Host.Tap("SendButton");
        var request = Assert.Single(rig.Host.Http.Requests);
        Assert.True(rig.Shown("ReportSendingNotice"));

        rig.Host.Tap("SendQuitButton");
        // The answer comes after the cancel on purpose: a late success must neither show a panel
        // nor write to the log.
        request.Answer(new HttpFormResult(HttpResultKind.Success, ""));
        rig.Host.Step(5);

        Assert.True(request.IsReleased);
        Assert.False(rig.Form.IsSending);
        // The form is back at its input state, so the close button, which belongs to a finished
        // send, is hidden too.
        Assert.False(rig.Shown("ReportSendingNotice") || rig.Shown("CloseReportButton") || rig.SuccessShown);
        Assert.True(rig.Shown("SendButton"));
        Assert.Empty(rig.Host.Log.Infos);
    }

    [Fact]
    public void Cancel_in_the_frame_of_the_send_leaves_nothing_behind()
    {
        using var rig = new ReportRig("https://forms.example.com/response");
        rig.Form.OnClick();
        // No frame passes between click and cancel, so the request must never be posted, unlike in
        // the test above, where it already exists and has to be released.
        rig.Form.Cancel();
        rig.Host.Step(5);

        Assert.Empty(rig.Host.Http.Requests);
        Assert.False(rig.Shown("ReportSendingNotice"));
        Assert.True(rig.Shown("SendButton"));
    }
}
