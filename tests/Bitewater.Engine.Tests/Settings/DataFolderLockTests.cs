/*
 * Checks that DataFolderLock.TryTake lets one holder at a time into a folder, and that its out
 * flag tells a folder held by another from one that cannot be locked at all.
 */
namespace Bitewater.Engine.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void A_second_taker_of_a_folder_is_refused_until_the_first_lets_go()
    {
        string folder = dir.File("data");

        DataFolderLock? first = DataFolderLock.TryTake(folder, out bool firstRefused);
        DataFolderLock? second = DataFolderLock.TryTake(folder, out bool secondRefused);

        Assert.NotNull(first);
        Assert.False(firstRefused);
        Assert.Null(second);
        Assert.True(secondRefused);

        // Disposing the first lock is what frees the folder, so the third attempt succeeds where
        // the second failed.
        first!.Dispose();
        using DataFolderLock? third = DataFolderLock.TryTake(folder, out bool thirdRefused);
        Assert.NotNull(third);
        Assert.False(thirdRefused);
        // The lock file stays: removing it would let a third copy lock a new file while the second holds the old one.
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("file/data")]
    public void A_folder_that_cannot_be_made_needs_no_lock_and_refuses_no_one(string under)
    {
        // A regular file stands where the folder, or its parent, would have to be. The result is
        // null as for a held folder, but the flag stays false, so a caller can carry on.
        File.WriteAllText(dir.File("file"), "");

        DataFolderLock? taken = DataFolderLock.TryTake(dir.File(under), out bool refused);

        Assert.Null(taken);
        Assert.False(refused);
    }
}
