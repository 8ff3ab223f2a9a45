using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Game.Messages;

/// <summary>The message box: a Japanese line with its English translation under it.</summary>
public sealed class MessageManager : Component
{
    public static MessageManager? instance;

    public SceneObject messageFrame = null!;
    public TextLabel messageJP = null!;
    public TextLabel messageEN = null!;

    public override void OnCreate()
    {
        // The box of the newest scene always takes the slot.
        instance = this;
        HideMessageBox();
    }

    public override void OnDiscard() => Live.Release(ref instance, this);

    public void ShowMessageBox() => messageFrame.Show();

    public void HideMessageBox() => messageFrame.Hide();

    public void ShowMessageJP(string msg)
    {
        messageJP.Text = msg;
        ShowMessageBox();
    }

    public void ShowMessageEN(string msg) => messageEN.Text = msg;

    public void ShowStory(string msg) { }

    /// <summary>The box as it will be drawn with this pair of lines in it, so that a tap's remark is made before the tap.</summary>
    public IEnumerable<(SceneObject Element, Visual Visual)> ShownWith(string jp, string en)
    {
        var (jpArt, enArt) = (messageJP.Style with { Text = jp }, messageEN.Style with { Text = en });
        return ShownArt.Of(messageFrame, art: e => e == messageJP ? jpArt : e == messageEN ? enArt : e.Visual);
    }

    /// <summary>A remark as a pair of lines, Japanese first, so no English line is left over from before.</summary>
    public void ShowMessage(string jp, string en)
    {
        ShowMessageJP(jp);
        ShowMessageEN(en);
    }
}
