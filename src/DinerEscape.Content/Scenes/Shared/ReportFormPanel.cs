using DinerEscape.Game.Report;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>
/// Closes the bug-report form and puts it back into its input state, so that the next visit can send again.
/// A report still in flight is cancelled. A sent report's text is cleared; a text that did not go out is kept
/// for another try.
/// </summary>
public sealed class ReportFormPanel : Component
{
    public SceneObject canvas = null!;
    public ReportBugs form = null!;

    public void Close()
    {
        form.Cancel();
        canvas.Hide();
        if (form.ReportCloseConfirmation.IsShown && form.inputField != null) form.inputField.Text = "";
        form.ReportCloseConfirmation.Hide();
        form.ReportErrorConfirmation.Hide();
        form.ReportNoAddressConfirmation.Hide();
        form.CloseReportButton.Hide();
        form.ReportField.Show();
        form.SendButton.Show();
        form.SendQuitButton.Show();
    }
}
