using DinerEscape.Game.Report;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>
/// Closes the bug-report form and puts it back into its input state, so that the next visit can send again.
/// A sent report's text is cleared; a text that failed to go out is kept for another try.
/// </summary>
public sealed class ReportFormPanel : Component
{
    public SceneObject canvas = null!;
    public ReportBugs form = null!;

    public void Close()
    {
        canvas.Hide();
        if (form.ReportCloseConfirmation.IsShown && form.inputField != null) form.inputField.Text = "";
        form.ReportCloseConfirmation.Hide();
        form.ReportErrorConfirmation.Hide();
        form.CloseReportButton.Hide();
        form.ReportField.Show();
        form.SendButton.Show();
        form.SendQuitButton.Show();
    }
}
