/*
 * Drives the bug-report form from tap or click to the shown result, with a local endpoint
 * recording what arrives over HTTP. Each test opens the endpoint first and the form second, so the
 * form is disposed before the endpoint it posts to. AwaitResult steps frames until the close
 * button shows, and only then are the recorded posts, the log and the released requests checked.
 * Failures are made by an endpoint answering with an error status or by a port with no endpoint on
 * it.
 */
using System.Web;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Game.Report;
using DinerEscape.Runtime.Input;

namespace DinerEscape.Desktop.Tests.Net;

/// <summary>The bug-report form posting through the desktop's form client to a real endpoint on this machine.</summary>
public class ReportPostTests
{
    /// <summary>
    /// Asserts that exactly one post arrived and returns it, so a lost or doubled post fails here
    /// before its body is looked at.
    /// </summary>
    private static ReceivedPost Single(FormEndpoint endpoint) => Assert.Single(endpoint.Received);

    [Fact]
    public void An_empty_report_posts_the_tag_alone_as_one_form_field_and_confirms()
    {
        using var endpoint = new FormEndpoint();
        using var rig = new PostingReportForm(endpoint.Address);
        rig.Host.Tap(ReportFormScene.Send);
        rig.AwaitResult();

        var post = Single(endpoint);
        Assert.Equal("POST", post.Method);
        Assert.Equal("application/x-www-form-urlencoded", post.ContentType);
        // The raw body is compared, not a parsed one, to pin the encoding: the tag's brackets
        // travel as %5B and %5D, and an empty field adds nothing after them.
        Assert.Equal("entry.1203754303=%5BMoonwicks%5D", post.Body);
        Assert.True(rig.SuccessShown);
        Assert.True(rig.InputHidden);
        Assert.Contains("[api]success", rig.Host.Log.Infos);
        Assert.All(rig.Forms.Requests, r => Assert.True(r.IsReleased));
    }

    [Theory]
    [InlineData("ドアが開かない")]
    [InlineData("the exit door\nwill not open")]
    [InlineData("鍵 が 見つからない。\r\n二行目: 100% & a+b=c?")]
    public void A_report_with_spaces_line_breaks_and_japanese_reaches_the_endpoint_unchanged(string text)
    {
        using var endpoint = new FormEndpoint();
        using var rig = new PostingReportForm(endpoint.Address);
        // Set directly, past the keyboard path, so the text reaches the form exactly as given,
        // with its \r\n kept.
        rig.Field.Text = text;
        rig.Form.OnClick();
        rig.AwaitResult();

        var form = HttpUtility.ParseQueryString(Single(endpoint).Body);
        // A single key shows that the & and = inside the text were escaped; left raw, they would
        // split it into further fields.
        Assert.Equal(new[] { ReportBugs.FieldName }, form.AllKeys);
        Assert.Equal("[Moonwicks]" + text, form[ReportBugs.FieldName]);
        Assert.True(rig.SuccessShown);
    }

    [Fact]
    public void Text_typed_into_the_field_is_what_is_sent()
    {
        using var endpoint = new FormEndpoint();
        using var rig = new PostingReportForm(endpoint.Address);
        rig.Host.Tap(ReportFormScene.Text);
        rig.Host.Type("stuck at the");
        // Enter puts a line break in the field instead of sending, so the two typed parts arrive
        // joined by \n.
        rig.Host.Press(Key.Enter);
        rig.Host.Type("jukebox");
        rig.Host.Tap(ReportFormScene.Send);
        rig.AwaitResult();
        Assert.Equal("[Moonwicks]stuck at the\njukebox", HttpUtility.ParseQueryString(Single(endpoint).Body)[ReportBugs.FieldName]);
    }

    [Fact]
    public void Send_tapped_three_times_while_a_report_is_in_flight_posts_it_once()
    {
        using var endpoint = new FormEndpoint();
        using var rig = new PostingReportForm(endpoint.Address);
        rig.Field.Text = "thrice";
        var send = rig.Host.Element(ReportFormScene.Send).WorldRect;
        // All three taps share one input frame, so the second and third come before any later
        // frame could change or hide the button.
        var taps = new InputFrame();
        for (int i = 0; i < 3; i++) taps.Taps.Add(new(send.CenterX, send.CenterY));
        rig.Host.Frame(taps);
        Assert.True(rig.Form.IsSending);
        // A fourth attempt, by direct call while IsSending is true, must be ignored as well.
        rig.Form.OnClick();
        rig.AwaitResult();

        Assert.Single(rig.Forms.Requests);
        Assert.Equal("entry.1203754303=%5BMoonwicks%5Dthrice", Assert.Single(endpoint.Received).Body);
        Assert.True(rig.SuccessShown);
        Assert.False(rig.Form.IsSending);
    }

    [Fact]
    public void A_pasted_text_past_the_limit_is_posted_cut_between_whole_characters()
    {
        using var endpoint = new FormEndpoint();
        using var rig = new PostingReportForm(endpoint.Address);
        // One place is left below the limit, but the emoji takes two UTF-16 units. It has to be
        // dropped whole, since half of it would be a broken surrogate; the text after it goes too.
        var kept = new string('a', rig.Field.MaxLength - 1);
        rig.Host.Tap(ReportFormScene.Text);
        rig.Host.Type(kept + "😀 and more");
        rig.Host.Tap(ReportFormScene.Send);
        rig.AwaitResult();

        Assert.Equal(ReportBugs.Prefix + kept, HttpUtility.ParseQueryString(Single(endpoint).Body)[ReportBugs.FieldName]);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    public void An_error_status_shows_the_error_confirmation_and_logs_the_error_text(int status)
    {
        using var endpoint = new FormEndpoint(status);
        using var rig = new PostingReportForm(endpoint.Address);
        rig.Form.OnClick();
        rig.AwaitResult();

        Assert.True(rig.ErrorShown);
        Assert.True(rig.InputHidden);
        // The log must name the status, such as 404, so that a failed post can be told from a
        // refused connection.
        Assert.Contains(rig.Host.Log.Infos, l => l.Contains(status.ToString()));
        Assert.DoesNotContain("[api]success", rig.Host.Log.Infos);
        Assert.All(rig.Forms.Requests, r => Assert.True(r.IsReleased));
    }

    [Fact]
    public void A_refused_connection_shows_the_error_confirmation_and_logs_why()
    {
        // The port comes from FreePort and no endpoint is opened on it, so the connection fails
        // before any HTTP answer exists.
        using var rig = new PostingReportForm($"http://127.0.0.1:{FormEndpoint.FreePort()}/forms/response");
        rig.Form.OnClick();
        rig.AwaitResult();

        Assert.True(rig.ErrorShown);
        Assert.True(rig.InputHidden);
        // With no status to look for, the test asks for exactly one log line, and that it is not
        // empty.
        Assert.NotEmpty(Assert.Single(rig.Host.Log.Infos));
        Assert.True(Assert.Single(rig.Forms.Requests).IsReleased);
    }
}
