/*
 * Opens the bug-report form from the title with a text already typed, and follows a report from
 * the tap on send to its end. Requests pile up in the rig's scripted Http port and stay unanswered
 * until a test calls Answer, which is how a report is held in flight or answered too late. The
 * endpoint comes in as a setting, so the same helper also builds a rig without a usable address.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Game.Report;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Tests.Content.Scenes;

/// <summary>The shipped bug-report form, opened from the title, posting to the scripted endpoint.</summary>
public class ReportFormTests
{
    private const string Endpoint = "https://forms.example.com/response";

    private static ContentRig OpenForm(string? endpoint = Endpoint)
    {
        var rig = new ContentRig(settings: s => s.Set(ReportBugs.EndpointSetting, endpoint));
        rig.Host.Tap("BugReportButton");
        rig.Host.Tap("ReportText");
        rig.Host.Type("the exit will not open");
        return rig;
    }

    /// <summary>
    /// Taps the place where the send button lies instead of the button by name, so it also works
    /// while the button is out of reach. All the taps go into one input frame.
    /// </summary>
    private static void TapSendWherever(ContentRig rig, int taps)
    {
        var send = rig.El("SendButton").WorldRect;
        var frame = new InputFrame();
        for (int i = 0; i < taps; i++) frame.Taps.Add(new(send.CenterX, send.CenterY));
        rig.Host.Frame(frame);
    }

    /// <summary>
    /// The form is ready for writing only if both buttons can be tapped, the field is shown, and no
    /// confirmation or close button is left over from an earlier report.
    /// </summary>
    private static bool InInputState(ContentRig rig) =>
        rig.Host.CanTap("SendButton") && rig.Host.CanTap("SendQuitButton") && rig.El("ReportField").IsShown
        && !new[] { "ReportCloseConfirmation", "ReportErrorConfirmation", "ReportNoAddressConfirmation", "CloseReportButton" }
            .Any(n => rig.El(n).IsShown);

    [Fact]
    public void While_a_report_is_in_flight_the_form_says_it_is_sending_and_more_taps_on_send_post_nothing()
    {
        using var rig = OpenForm();

        rig.Host.Tap("SendButton");
        // With the tap before, this makes four taps over three frames, and still only one request
        // may exist.
        TapSendWherever(rig, 2);
        TapSendWherever(rig, 1);

        var request = Assert.Single(rig.Host.Http.Requests);
        Assert.True(rig.El("ReportSendingNotice").IsShownInHierarchy);
        Assert.Equal(ReportFormPart.Sending, ((TextLabel)rig.El("ReportSendingNotice")).Text);
        Assert.False(rig.Host.CanTap("SendButton"));
        Assert.True(rig.Host.CanTap("SendQuitButton"));

        request.Answer(new HttpFormResult(HttpResultKind.Success, ""));
        rig.Host.Step();
        Assert.False(rig.El("ReportSendingNotice").IsShown);
        Assert.True(rig.El("ReportCloseConfirmation").IsShown);
        Assert.True(rig.Host.CanTap("CloseReportButton"));
        Assert.Single(rig.Host.Http.Requests);
    }

    [Fact]
    public void Send_pressed_in_the_same_frame_three_times_posts_one_report()
    {
        using var rig = OpenForm();
        // No frame passes between these taps, so the form must refuse the second and third before
        // the screen has had a chance to change. The five steps after would reveal a post made
        // late.
        TapSendWherever(rig, 3);
        rig.Host.Step(5);
        Assert.Single(rig.Host.Http.Requests);
    }

    [Theory]
    [InlineData(HttpResultKind.Success)]
    [InlineData(HttpResultKind.ProtocolError)]
    public void Cancel_ends_the_report_in_flight_and_its_late_answer_never_reaches_the_form_opened_again(HttpResultKind late)
    {
        using var rig = OpenForm();
        rig.Host.Tap("SendButton");
        var first = Assert.Single(rig.Host.Http.Requests);

        rig.Host.Tap("SendQuitButton");
        Assert.True(first.IsReleased);
        Assert.True(rig.Host.CanTap("NewGameButton"));

        // The answer comes after the request was released. Ten frames before and ten after
        // reopening give it every chance to show up in the form.
        first.Answer(new HttpFormResult(late, "late"));
        rig.Host.Step(10);
        rig.Host.Tap("BugReportButton");
        rig.Host.Step(10);
        Assert.True(InInputState(rig));
        Assert.False(rig.El("ReportSendingNotice").IsShown);
        // A report that succeeds empties the text, so the text still being there shows that the
        // late success was not taken for this form's own.
        Assert.Equal("the exit will not open", ((InputField)rig.El("ReportText")).Text);
        Assert.DoesNotContain(rig.Host.Log.Infos, l => l is "[api]success" or "late");

        rig.Host.Tap("SendButton");
        // Cancelling must not block the form: the next send makes a second request, and that one
        // is live.
        Assert.Equal(2, rig.Host.Http.Requests.Count);
        Assert.False(rig.Host.Http.Requests[1].IsReleased);
    }

    /// <summary>
    /// The third address has host and path but no scheme, and is treated like a missing one.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("forms.example.com/response")]
    public void Without_a_report_address_the_form_opens_and_says_this_build_cannot_send_reports_logged_once(string? endpoint)
    {
        using var rig = OpenForm(endpoint);
        Assert.True(InInputState(rig));

        rig.Host.Tap("SendButton");
        Assert.True(rig.El("ReportNoAddressConfirmation").IsShown);
        Assert.Equal(ReportFormPart.NoAddress, ((TextLabel)rig.El("ReportNoAddressConfirmation")).Text);
        Assert.False(rig.El("ReportErrorConfirmation").IsShown);
        Assert.False(rig.El("ReportField").IsShown);
        Assert.True(rig.Host.CanTap("CloseReportButton"));

        // Again on the same form, and on the form of a title built anew.
        rig.Host.Tap("CloseReportButton");
        rig.Host.Tap("BugReportButton");
        Assert.True(InInputState(rig));
        rig.Host.Tap("SendButton");
        rig.Load(SceneNames.Title);
        rig.Host.Tap("BugReportButton");
        rig.Host.Tap("SendButton");
        Assert.True(rig.El("ReportNoAddressConfirmation").IsShown);

        Assert.Empty(rig.Host.Http.Requests);
        // Send was refused three times, twice on one form and once after the title was loaded
        // again, yet the log names the setting once.
        Assert.Single(rig.Host.Log.Infos, l => l.Contains(ReportBugs.EndpointSetting));
    }
}
