using DinerEscape.Game.Messages;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>A drawn object that only gives a remark: the pair of lines in the message box.</summary>
public sealed class RemarkSpot(string japanese, string english) : Component
{
    public string Japanese { get; } = japanese;
    public string English { get; } = english;

    public void OnTalk() => MessageManager.instance?.ShowMessage(Japanese, English);

    /// <summary>Makes a tap on the element give the remark.</summary>
    public static void Bind(Button element, string japanese, string english) =>
        element.OnTap(element.AddComponent(new RemarkSpot(japanese, english)).OnTalk);
}
