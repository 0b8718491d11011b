/*
 * Checks on real temporary folders that withdrawing a DataFolderLock removes a folder it created
 * but leaves one that was already there.
 */
using Caldrin.Desktop;

namespace Caldrin.Testing;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_withdrawn_lock_takes_back_only_the_folder_that_it_made()
    {
        using (var made = new DataFolderLock(folder["new"]))
        {
            // The new folder is not empty when withdrawn, so its removal has to take the contents
            // too.
            File.WriteAllText(folder["new/caldrin.log"], "a refused start");
            made.Withdraw();
        }

        File.WriteAllText(folder["saves.json"], "the player's");
        using (var found = new DataFolderLock(folder.Path))
            found.Withdraw();

        Assert.False(Directory.Exists(folder["new"]));
        Assert.Equal("the player's", File.ReadAllText(folder["saves.json"]));

        // The lock is let go, so the next start may take the folder.
        using var next = new DataFolderLock(folder.Path);
    }
}
