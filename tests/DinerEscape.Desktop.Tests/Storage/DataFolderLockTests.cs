/*
 * Pins down what HeldElsewhere reports after DataFolderLock.Take: true while an earlier taker
 * still holds the folder, false once that taker is disposed or when no lock can be made at all.
 */
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Storage;

public class DataFolderLockTests
{
    [Fact]
    public void A_folder_is_held_by_one_taker_until_it_lets_go()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");

        using (var first = DataFolderLock.Take(data))
        {
            Assert.False(first.HeldElsewhere);
            using var second = DataFolderLock.Take(data);
            Assert.True(second.HeldElsewhere);
        }

        using var after = DataFolderLock.Take(data);
        Assert.False(after.HeldElsewhere);
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_is_not_taken_for_one_in_use()
    {
        using var dir = new TempFolder();
        // A plain file stands where the data folder belongs, so no lock can be made inside it.
        File.WriteAllText(dir.File("data"), "");

        using var first = DataFolderLock.Take(dir.File("data"));
        using var second = DataFolderLock.Take(dir.File("data"));

        Assert.False(first.HeldElsewhere || second.HeldElsewhere);
    }
}
