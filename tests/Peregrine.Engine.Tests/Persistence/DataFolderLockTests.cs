/*
 * Checks that a lock is exclusive while held, can be taken again after disposal, and reports an
 * unusable lock file by throwing.
 */
using Peregrine.Engine.Persistence;

namespace Peregrine.Engine.Tests.Persistence;

/// <summary>The data folder's lock within one process; the desktop tests hold it across processes and kill its holder.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TemporaryFolder root = new();

    public void Dispose() => root.Dispose();

    [Fact]
    public void OneHolderAtATimeAndTheLockIsFreeAgainOnceReleased()
    {
        // Neither level exists yet, so acquiring has to create the whole path.
        string folder = Path.Combine(root.Path, "new", "peregrine");

        using (var first = DataFolderLock.TryAcquire(folder))
        {
            Assert.NotNull(first);
            // A lock already held gives null, not an exception.
            Assert.Null(DataFolderLock.TryAcquire(folder));
        }

        using var again = DataFolderLock.TryAcquire(folder);
        Assert.NotNull(again);
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
    }

    [Fact]
    public void ALockFileThatCannotBeOpenedIsAnError()
    {
        // A folder with the lock file's name makes opening it fail for a reason other than another
        // holder, so null would mislead here.
        Directory.CreateDirectory(Path.Combine(root.Path, DataFolderLock.FileName));

        var error = Record.Exception(() => DataFolderLock.TryAcquire(root.Path));

        Assert.True(error is IOException or UnauthorizedAccessException, $"{error}");
    }
}
