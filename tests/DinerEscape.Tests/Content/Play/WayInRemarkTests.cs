using DinerEscape.Content.Scenes.Main;

namespace DinerEscape.Tests.Content.Play;

/// <summary>
/// A shut door with another way in says where that way is, in both languages: a blind player tried the staff key on
/// the staff-room door and the swing door for the way behind the counter, and both only said no.
/// </summary>
public class WayInRemarkTests
{
    public static TheoryData<string, string, string> Doors => new()
    {
        { "staffRoomDoorBefore", "読み取り機", "reader" },
        { "SwingDoor", "跳ね上げ板", "flap" },
    };

    [Theory]
    [MemberData(nameof(Doors))]
    public void The_remark_of_a_shut_door_names_the_way_in(string door, string japanese, string english)
    {
        var (jp, en) = Remarks.ByLayer.TryGetValue(door, out var byLayer) ? byLayer : Remarks.ByTopic[door];
        Assert.Contains(japanese, jp);
        Assert.Contains(english, en);
    }
}
