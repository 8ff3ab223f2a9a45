/*
 * Builds the report form as a hidden tree under a veil and puts two components on its panel:
 * ReportBugs, which gets the elements of each state and the send tap, and ReportFormPanel, which
 * closes the form and resets it. Elements of different states share the same places on the panel,
 * so what is shown or hidden decides which state the player sees. Add leaves the input state set
 * up inside the hidden canvas and returns the closer, through which a caller reaches both canvas
 * and form.
 */
using DinerEscape.Content.Art;
using DinerEscape.Game.Report;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>The bug-report form, the same on the title and in the in-game menu; bilingual throughout.</summary>
public static class ReportFormPart
{
    public const string Heading = "不具合の報告\nReport a bug";
    public const string Explanation = "気づいたことを書いて「送信」を押してください。\nTell us what went wrong, then press Send.";
    public const string Placeholder = "ここに入力 / Type here";
    public const string Sent = "送信しました。ありがとうございます！\nThank you! Your report has been sent.";
    public const string Sending = "送信中…\nSending…";
    public const string NoAddress = "このビルドには報告の送り先が設定されていないため、送信できません。\nThis build has no address to send reports to, so they cannot be sent.";
    public const string Failed = "送信できませんでした。通信を確かめて、もう一度お試しください。\nThe report could not be sent. Check your connection and try again.";

    /// <summary>Adds the form, hidden; its canvas is what the scene binds to its <c>bagReportCanvas</c>.</summary>
    public static ReportFormPanel Add(SceneObject parent)
    {
        var canvas = Ui.Veil(parent, "bagReportCanvas");
        var panel = Ui.Panel(canvas, "ReportPanel", new RectF(70, 330, 940, 1260));
        Ui.Label(panel, "ReportHeading", new RectF(40, 30, 860, 130), Heading, 44, Palette.DeepRed, TextAlign.Center, bold: true);
        Ui.Label(panel, "ReportExplanation", new RectF(50, 170, 840, 110), Explanation, 30);

        var form = panel.AddComponent(new ReportBugs());
        form.ReportField = Ui.Panel(panel, "ReportField", new RectF(50, 300, 840, 620), Palette.White);
        // The 800 by 580 input at 20, 20 leaves an even margin of 20 inside the 840 by 620 field.
        form.ReportText = Place(form.ReportField, new InputField("ReportText", 800, 580, 34, Placeholder), 20, 20);
        form.SendButton = Ui.Button(panel, "SendButton", new RectF(50, 960, 400, 130), "送信\nSend", 36).OnTap(form.OnClick);
        // Takes exactly the send button's rectangle, so the two must be shown in turn, never
        // together.
        form.ReportSendingNotice = Ui.Label(panel, "ReportSendingNotice", new RectF(50, 960, 400, 130), Sending, 36,
            Palette.Teal, TextAlign.Center, bold: true);
        var quit = Ui.Button(panel, "SendQuitButton", new RectF(490, 960, 400, 130), "やめる\nCancel", 36, Palette.Teal);
        form.SendQuitButton = quit;

        // The three outcome labels share one rectangle, y 360 to 760, inside the field's 300 to
        // 920. An outcome is readable only while ReportField and the other two are hidden.
        form.ReportCloseConfirmation = Ui.Label(panel, "ReportCloseConfirmation", new RectF(50, 360, 840, 400), Sent, 38,
            Palette.Teal, TextAlign.Center, bold: true);
        form.ReportErrorConfirmation = Ui.Label(panel, "ReportErrorConfirmation", new RectF(50, 360, 840, 400), Failed, 38,
            Palette.DeepRed, TextAlign.Center, bold: true);
        form.ReportNoAddressConfirmation = Ui.Label(panel, "ReportNoAddressConfirmation", new RectF(50, 360, 840, 400),
            NoAddress, 38, Palette.DeepRed, TextAlign.Center, bold: true);
        // Centred in the panel (270 + 400 + 270 = 940), it spans x 270 to 670 and so overlaps both
        // the send button (50 to 450) and the cancel button (490 to 890). Those two have to be
        // hidden while it shows.
        var close = Ui.Button(panel, "CloseReportButton", new RectF(270, 960, 400, 130), "閉じる\nClose", 36, Palette.Teal);
        form.CloseReportButton = close;

        var closer = panel.AddComponent(new ReportFormPanel { canvas = canvas, form = form });
        // Both buttons run the same Close, which goes by whether the sent label is shown:
        // cancelling from the input state keeps the text, closing after a sent report clears it.
        quit.OnTap(closer.Close);
        close.OnTap(closer.Close);
        // An element added for another state has to be hidden here and in ReportFormPanel.Close,
        // or the first visit and later ones would look different.
        form.ReportSendingNotice.Hide();
        form.ReportCloseConfirmation.Hide();
        form.ReportErrorConfirmation.Hide();
        form.ReportNoAddressConfirmation.Hide();
        form.CloseReportButton.Hide();
        canvas.Hide();
        return closer;
    }

    private static T Place<T>(SceneObject parent, T element, float x, float y) where T : SceneObject
    {
        element.SetLocalPosition(x, y);
        return parent.Add(element);
    }
}
