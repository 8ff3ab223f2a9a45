/*
 * Runs the report form in a headless host while its requests go over real sockets to a loopback
 * server that fails, resets or stays silent. Each test fills in the form, taps send and then steps
 * frames, since the form takes up an answer only as frames run. RecordingForms stands between form
 * and client, which lets the tests see whether a request was released.
 */
using DinerEscape.Desktop.Net;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Game.Report;
using DinerEscape.Headless;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Tests.Net;

/// <summary>The bug-report form on the real HTTP client against an endpoint that misbehaves.</summary>
public class BadEndpointTests
{
    /// <summary>
    /// Bounds each wait on the server or the client, so that a hang fails the test instead of
    /// stopping the run.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Leaves the form filled in but not sent; the caller taps send and disposes the host.
    /// </summary>
    private static HeadlessHost Form(string endpoint, RecordingForms http)
    {
        var host = ReportFormScene.Start(endpoint, http);
        host.Tap(ReportFormScene.Text);
        host.Type("ドアが開かない");
        return host;
    }

    /// <summary>Steps frames, a little apart, until the condition holds or the limit passes (the answer comes from another thread).</summary>
    private static bool StepUntil(HeadlessHost host, Func<bool> condition)
    {
        var until = DateTime.UtcNow + Limit;
        while (!condition() && DateTime.UtcNow < until)
        {
            host.Step();
            Thread.Sleep(5);
        }
        // Asked once more, so a condition that came true during the last sleep still counts.
        return condition();
    }

    public static TheoryData<string> Failures() => ["500", "reset"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void An_endpoint_that_answers_500_or_resets_the_connection_gets_the_error_confirmation_and_the_reason_in_the_log(string failure)
    {
        using var server = failure == "500"
            ? new LoopbackHttpServer(LoopbackHttpServer.Answer("500 Internal Server Error", "text/plain", "no"u8.ToArray()))
            : LoopbackHttpServer.Resetting();
        using var client = new HttpFormClient();
        var http = new RecordingForms(client);
        using var host = Form(server.Address, http);

        host.Tap("sendButton");

        Assert.True(StepUntil(host, () => host.Element("closeReportButton").IsShown), "no answer came");
        Assert.True(host.Element("reportErrorConfirmation").IsShown);
        Assert.False(host.Element("reportCloseConfirmation").IsShown);
        Assert.False(host.Element("reportField").IsShown);
        Assert.False(host.Element("sendButton").IsShown);
        // Single also proves that the failure led to no second attempt.
        Assert.True(Assert.Single(http.Requests).IsReleased);
        // The failure is expected in the log as information, not as an error.
        Assert.Empty(host.Log.Errors);
        Assert.DoesNotContain("[api]success", host.Log.Infos);
        Assert.Contains(host.Log.Infos, line => line.Contains(failure == "500" ? "500 Internal Server Error" : "reset"));
        host.Step(30);
    }

    [Theory]
    [InlineData("form left")]
    [InlineData("cancel")]
    public async Task A_hanging_endpoint_does_not_hold_up_frames_and_its_request_goes_when_the_form_is_left_or_cancelled(string end)
    {
        using var server = new LoopbackHttpServer(response: null);
        using var client = new HttpFormClient();
        var http = new RecordingForms(client);
        using var host = Form(server.Address, http);
        host.Tap("sendButton");
        // Once the server has the request it is truly in flight, so the frames below run against a
        // pending answer.
        await server.Request.WaitAsync(Limit);

        // Were a frame to wait for the answer, this would not finish.
        await Task.Run(() => host.Step(600)).WaitAsync(Limit);

        var request = Assert.Single(http.Requests);
        Assert.False(request.IsReleased);
        Assert.True(host.Element("reportSendingNotice").IsShown);
        Assert.False(host.Element("sendButton").IsShown);
        Assert.False(host.Element("closeReportButton").IsShown);

        if (end == "cancel") host.Tap("sendQuitButton");
        else host.Runtime.LoadScene(ReportFormScene.Elsewhere);
        // One frame has to be enough for the release, whichever way the form was ended.
        host.Step();

        Assert.True(request.IsReleased);
        // The release must reach the socket too: the server sees the connection close.
        await server.ClosedByClient.WaitAsync(Limit);
        // Only cancelling stays on the form, where the player can send again; the other case has
        // loaded another scene.
        if (end == "cancel") Assert.True(host.Element("sendButton").IsShown);
        host.Step(30);
        Assert.Empty(host.Log.Errors);
    }
}
