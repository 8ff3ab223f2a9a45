/*
 * Checks when the message box opens, what its Japanese and English lines hold, and how it closes.
 * Tests call the message methods directly, or add a TextManager to the scene and let its handlers
 * write to the same box.
 */
using DinerEscape.Game.Messages;

namespace DinerEscape.Tests.Game.Messages;

public class MessageTests
{
    [Fact]
    public void The_box_starts_closed_and_the_english_line_alone_does_not_open_it()
    {
        using var s = new CoreScene();
        Assert.False(s.Messages.messageFrame.IsShown);
        s.Messages.ShowMessageEN("only english");
        Assert.False(s.Messages.messageFrame.IsShown);
        Assert.Equal("only english", s.Messages.messageEN.Text);
        // Hiding a box that is already closed must leave it closed.
        s.Messages.HideMessageBox();
        Assert.False(s.Messages.messageFrame.IsShown);
    }

    /// <summary>
    /// Handler name, Japanese line, English line. The names use nameof, so renaming a handler
    /// breaks the build rather than the lookup by reflection.
    /// </summary>
    public static TheoryData<string, string, string> Remarks => new()
    {
        { nameof(TextManager.TalkPlaceCarArea), "3歩進んで2歩下がる？", "On the wall it says 'three steps forward, two steps back'." },
        { nameof(TextManager.TalkPlaceDJArea), "変な生き物が寝てる", "Mystery creature is sleeping." },
        { nameof(TextManager.TalkPlaceMoniter), "この生き物の名前は「まる」というらしい", "Apparently this creature's name is Maru." },
    };

    [Theory]
    [MemberData(nameof(Remarks))]
    public void A_remark_replaces_both_lines_of_an_open_box(string handler, string jp, string en)
    {
        using var s = new CoreScene(extra: (root, _) => root.AddComponent(new TextManager()));
        // Opens the box with other text first, so a handler that writes only one line leaves an
        // old one behind and fails.
        s.Messages.ShowMessage("前の行", "an earlier line");
        typeof(TextManager).GetMethod(handler)!.Invoke(s.Host.Runtime.FindFirst<TextManager>(), null);
        Assert.True(s.Messages.messageFrame.IsShown);
        Assert.Equal((jp, en), (s.Messages.messageJP.Text, s.Messages.messageEN.Text));
    }

    [Fact]
    public void Story_lines_change_nothing_on_screen()
    {
        using var s = new CoreScene(extra: (root, _) => root.AddComponent(new TextManager()));
        var text = s.Host.Runtime.FindFirst<TextManager>()!;
        // The seven handlers run in one scene without a reset, so a change made by one of them
        // still shows in the checks after the loop.
        foreach (var story in new Action[] { text.Story1, text.Story2, text.Story3, text.Story4, text.Story5, text.Story6, text.Story7 }) story();
        Assert.False(s.Messages.messageFrame.IsShown);
        Assert.Equal("", s.Messages.messageJP.Text);
    }

    [Fact]
    public void Tapping_the_open_box_closes_it()
    {
        using var s = new CoreScene();
        s.Messages.ShowMessage("閉じる", "close");
        s.Host.Tap("MessageBox");
        Assert.False(s.Messages.messageFrame.IsShown);
    }
}
