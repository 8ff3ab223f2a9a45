using DinerEscape.Desktop.Audio;

namespace DinerEscape.Desktop.Tests.Audio;

public class SoundWarmUpTests
{
    public static TheoryData<bool, bool, string[]> Starts => new()
    {
        // A new game: the title's New Game starts the opening.
        { false, false, ["OpeningAndEnding", "ClearBgm", "PlayGame"] },
        // Continue goes to the diner.
        { false, true, ["PlayGame", "ClearBgm", "OpeningAndEnding"] },
        // Started in the diner itself.
        { true, false, ["PlayGame", "ClearBgm", "OpeningAndEnding"] },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_music_heard_first_is_made_first_the_rest_shortest_first(bool startsInDiner, bool hasSave, string[] order)
    {
        Assert.Equal(order, SoundWarmUp.MusicOrder(SoundWarmUp.FirstTrack(startsInDiner, hasSave)));
    }
}
