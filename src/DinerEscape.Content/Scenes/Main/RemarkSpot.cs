using DinerEscape.Game.Messages;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>A drawn object that only gives a remark: the pair of lines in the message box.</summary>
public sealed class RemarkSpot(string japanese, string english) : Component, IShowsNext
{
    public string Japanese { get; } = japanese;
    public string English { get; } = english;

    public void OnTalk() => MessageManager.instance?.ShowMessage(Japanese, English);

    /// <summary>With the spot in sight: the message box with its lines, made before the tap.</summary>
    public IEnumerable<(SceneObject Element, Visual Visual)> ShownNext
    {
        get
        {
            if (Live.Or(MessageManager.instance) is not { } box || !ShownArt.InSight(Element)) return [];
            return box.ShownWith(Japanese, English);
        }
    }

    /// <summary>Makes a tap on the element give the remark.</summary>
    public static void Bind(Button element, string japanese, string english) =>
        element.OnTap(element.AddComponent(new RemarkSpot(japanese, english)).OnTalk);
}
