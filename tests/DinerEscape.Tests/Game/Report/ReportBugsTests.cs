using System.Web;
using DinerEscape.Game.Report;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Tests.Game.Report;

public class ReportBugsTests
{
    private static ReceivedPost Single(FormEndpoint endpoint) => Assert.Single(endpoint.Received);

    [Fact]
    public void An_empty_report_posts_the_tag_alone_as_one_form_field_and_confirms()
    {
        using var endpoint = new FormEndpoint();
        using var rig = new ReportRig(endpoint.Address, real: true);
        rig.Host.Tap("SendButton");
        rig.AwaitResult();

        var post = Single(endpoint);
        Assert.Equal("POST", post.Method);
        Assert.Equal("application/x-www-form-urlencoded", post.ContentType);
        Assert.Equal("entry.1203754303=%5BMoonwicks%5D", post.Body);
        Assert.True(rig.SuccessShown);
        Assert.True(rig.InputHidden);
        Assert.Contains("[api]success", rig.Host.Log.Infos);
        Assert.All(rig.Forms!.Requests, r => Assert.True(r.IsReleased));
    }

    [Theory]
    [InlineData("ドアが開かない")]
    [InlineData("the exit door\nwill not open")]
    [InlineData("鍵 が 見つからない。\r\n二行目: 100% & a+b=c?")]
    public void A_report_with_spaces_line_breaks_and_japanese_reaches_the_endpoint_unchanged(string text)
    {
        using var endpoint = new FormEndpoint();
        using var rig = new ReportRig(endpoint.Address, real: true);
        rig.Field.Text = text;
        rig.Form.OnClick();
        rig.AwaitResult();

        var form = HttpUtility.ParseQueryString(Single(endpoint).Body);
        Assert.Equal(new[] { ReportBugs.FieldName }, form.AllKeys);
        Assert.Equal("[Moonwicks]" + text, form[ReportBugs.FieldName]);
        Assert.True(rig.SuccessShown);
    }

    [Fact]
    public void Text_typed_into_the_field_is_what_is_sent()
    {
        using var endpoint = new FormEndpoint();
        using var rig = new ReportRig(endpoint.Address, real: true);
        rig.Host.Tap("ReportText");
        rig.Host.Type("stuck at the");
        rig.Host.Press(Key.Enter);
        rig.Host.Type("jukebox");
        rig.Host.Tap("SendButton");
        rig.AwaitResult();
        Assert.Equal("[Moonwicks]stuck at the\njukebox", HttpUtility.ParseQueryString(Single(endpoint).Body)[ReportBugs.FieldName]);
    }

    [Fact]
    public void Send_tapped_three_times_while_a_report_is_in_flight_posts_it_once()
    {
        using var endpoint = new FormEndpoint();
        using var rig = new ReportRig(endpoint.Address, real: true);
        rig.Field.Text = "thrice";
        var send = rig.Host.Element("SendButton").WorldRect;
        var taps = new InputFrame();
        for (int i = 0; i < 3; i++) taps.Taps.Add(new(send.CenterX, send.CenterY));
        rig.Host.Frame(taps);
        Assert.True(rig.Form.IsSending);
        rig.Form.OnClick();
        rig.AwaitResult();

        Assert.Single(rig.Forms!.Requests);
        Assert.Equal("entry.1203754303=%5BMoonwicks%5Dthrice", Assert.Single(endpoint.Received).Body);
        Assert.True(rig.SuccessShown);
        Assert.False(rig.Form.IsSending);
    }

    [Fact]
    public void A_pasted_text_past_the_limit_is_posted_cut_between_whole_characters()
    {
        using var endpoint = new FormEndpoint();
        using var rig = new ReportRig(endpoint.Address, real: true);
        var kept = new string('a', rig.Field.MaxLength - 1);
        rig.Host.Tap("ReportText");
        rig.Host.Type(kept + "😀 and more");
        rig.Host.Tap("SendButton");
        rig.AwaitResult();

        Assert.Equal(ReportBugs.Prefix + kept, HttpUtility.ParseQueryString(Single(endpoint).Body)[ReportBugs.FieldName]);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    public void An_error_status_shows_the_error_confirmation_and_logs_the_error_text(int status)
    {
        using var endpoint = new FormEndpoint(status);
        using var rig = new ReportRig(endpoint.Address, real: true);
        rig.Form.OnClick();
        rig.AwaitResult();

        Assert.True(rig.ErrorShown);
        Assert.True(rig.InputHidden);
        Assert.Contains(rig.Host.Log.Infos, l => l.Contains(status.ToString()));
        Assert.DoesNotContain("[api]success", rig.Host.Log.Infos);
        Assert.All(rig.Forms!.Requests, r => Assert.True(r.IsReleased));
    }

    [Fact]
    public void A_refused_connection_shows_the_error_confirmation_and_logs_why()
    {
        using var rig = new ReportRig($"http://127.0.0.1:{FormEndpoint.FreePort()}/forms/response", real: true);
        rig.Form.OnClick();
        rig.AwaitResult();

        Assert.True(rig.ErrorShown);
        Assert.True(rig.InputHidden);
        Assert.NotEmpty(Assert.Single(rig.Host.Log.Infos));
        Assert.True(Assert.Single(rig.Forms!.Requests).IsReleased);
    }

    [Theory]
    [InlineData(HttpResultKind.Success, true)]
    [InlineData(HttpResultKind.DataProcessingError, true)]
    [InlineData(HttpResultKind.ConnectionError, false)]
    [InlineData(HttpResultKind.ProtocolError, false)]
    public void Only_connection_and_protocol_errors_count_as_a_failed_send(HttpResultKind kind, bool success)
    {
        using var rig = new ReportRig("https://forms.example.com/response", real: false);
        rig.Form.OnClick();
        rig.Host.Step();
        Assert.False(rig.Shown("CloseReportButton"));
        var request = Assert.Single(rig.Host.Http.Requests);
        Assert.Equal("https://forms.example.com/response", request.Address);
        Assert.Equal(new KeyValuePair<string, string>("Content-Type", "application/x-www-form-urlencoded"), Assert.Single(request.Headers));

        request.Answer(new HttpFormResult(kind, "the error text"));
        rig.Host.Step();
        Assert.Equal(success, rig.SuccessShown);
        Assert.Equal(!success, rig.ErrorShown);
        Assert.True(rig.Shown("CloseReportButton"));
        Assert.Equal(success ? "[api]success" : "the error text", Assert.Single(rig.Host.Log.Infos));
        Assert.True(request.IsReleased);
    }

    [Fact]
    public void A_request_in_flight_is_released_when_the_forms_scene_goes()
    {
        using var rig = new ReportRig("https://forms.example.com/response", real: false);
        rig.Form.OnClick();
        rig.Host.Step(10);
        var request = Assert.Single(rig.Host.Http.Requests);
        Assert.False(request.IsReleased);
        rig.Host.Runtime.LoadScene("Elsewhere");
        rig.Host.Step();
        Assert.True(request.IsReleased);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("forms.example.com/response")]
    [InlineData("ftp://forms.example.com/response")]
    public void Without_a_web_address_to_post_to_nothing_is_sent_and_the_form_says_this_build_has_none(string? endpoint)
    {
        using var rig = new ReportRig(endpoint, real: false);
        rig.Form.OnClick();
        rig.Host.Step();
        rig.Form.OnClick();
        rig.Host.Step();
        Assert.Empty(rig.Host.Http.Requests);
        Assert.True(rig.Shown("ReportNoAddressConfirmation"));
        Assert.False(rig.Shown("ReportErrorConfirmation") || rig.Shown("ReportCloseConfirmation"));
        Assert.True(rig.InputHidden);
        Assert.True(rig.Shown("CloseReportButton"));
        Assert.Contains(ReportBugs.EndpointSetting, Assert.Single(rig.Host.Log.Infos));
    }

    [Fact]
    public void Cancel_releases_the_request_in_flight_and_its_answer_changes_nothing()
    {
        using var rig = new ReportRig("https://forms.example.com/response", real: false);
        rig.Host.Tap("SendButton");
        var request = Assert.Single(rig.Host.Http.Requests);
        Assert.True(rig.Shown("ReportSendingNotice"));

        rig.Host.Tap("SendQuitButton");
        request.Answer(new HttpFormResult(HttpResultKind.Success, ""));
        rig.Host.Step(5);

        Assert.True(request.IsReleased);
        Assert.False(rig.Form.IsSending);
        Assert.False(rig.Shown("ReportSendingNotice") || rig.Shown("CloseReportButton") || rig.SuccessShown);
        Assert.True(rig.Shown("SendButton"));
        Assert.Empty(rig.Host.Log.Infos);
    }

    [Fact]
    public void Cancel_in_the_frame_of_the_send_leaves_nothing_behind()
    {
        using var rig = new ReportRig("https://forms.example.com/response", real: false);
        rig.Form.OnClick();
        rig.Form.Cancel();
        rig.Host.Step(5);

        Assert.Empty(rig.Host.Http.Requests);
        Assert.False(rig.Shown("ReportSendingNotice"));
        Assert.True(rig.Shown("SendButton"));
    }
}
