/*
 * Plants a link, pipe, folder or device at the paths the store uses, then opens and saves through
 * PreferenceStore. A link at the temporary name must be replaced without being followed. Something
 * other than a regular file at the saved name must be refused quickly and stay where it is. Each
 * test works in its own temporary folder, and off the platforms they need the tests return early
 * and pass.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Engine.Tests.Persistence;

/// <summary>What someone else put in the data folder on the real disk: links, pipes, folders and devices where the store's files go.</summary>
public sealed class HostileFileTests : IDisposable
{
    /// <summary>
    /// Bounds how long opening may take before the test treats it as blocked.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    private readonly TemporaryFolder root = new();

    private string SavedFile => Path.Combine(root.Path, StoreFile.FileName);

    public void Dispose() => root.Dispose();

    [Fact]
    public void ALinkAtTheTemporaryFileIsReplacedAndItsTargetLeftUntouched()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        string target = Path.Combine(root.Path, "elsewhere.txt");
        File.WriteAllText(target, "the player's notes");
        // Differs from an owner-only mode, so a permission change made through the link would show
        // in the check below.
        var sharedMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(target, sharedMode);
        // A save that simply opened this name for writing would follow the link and overwrite the
        // notes.
        File.CreateSymbolicLink(SavedFile + StoreFile.TemporarySuffix, target);
        var store = PreferenceStore.Open(root.Path, new DebugLog());
        store.SetInt("LevelCompletes", 4);

        Assert.True(store.Save());

        Assert.Equal("the player's notes", File.ReadAllText(target));
        Assert.Equal(sharedMode, File.GetUnixFileMode(target));
        // Renaming the link itself into place would leave the saved file as a link, so the result
        // must have no target.
        Assert.Null(new FileInfo(SavedFile).LinkTarget);
        Assert.Equal(4, PreferenceStore.Open(root.Path, new DebugLog()).GetInt("LevelCompletes"));
    }

    [Theory]
    [InlineData("fifo", "is not a regular file")]
    [InlineData("folder", "is a folder")]
    [InlineData("link to a device", "is not a regular file")]
    public async Task AnythingButARegularFileIsRefusedAtOnceAndLeftAsItIs(string kind, string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        switch (kind)
        {
            case "fifo":
                NonRegularFiles.MakeFifo(SavedFile);
                break;
            case "folder":
                Directory.CreateDirectory(SavedFile);
                break;
            default:
                // Reading this device never reaches an end, so a reader that trusted it would not
                // finish.
                File.CreateSymbolicLink(SavedFile, "/dev/zero");
                break;
        }
        var log = new DebugLog();

        // Opening a pipe to read blocks until a writer appears, so the call runs on another thread
        // where the test can time it.
        var opening = Task.Run(() => PreferenceStore.Open(root.Path, log));
        if (await Task.WhenAny(opening, Task.Delay(Patience)) != opening)
        {
            // Let the blocked reader go, so the failure does not leave a thread hanging.
            using (new FileStream(SavedFile, FileMode.Open, FileAccess.Write))
            {
            }
            Assert.Fail($"opening a store over a {kind} did not return within {Patience.TotalSeconds} s");
        }
        var store = await opening;
        store.SetInt("PlayerCoins", 5);

        Assert.False(store.Save());
        // Opening and the failed save together may log just one line.
        var line = Assert.Single(log.Recent);
        Assert.Contains(reason, line);
        Assert.Contains("progress will not be saved", line);
        Assert.True(Path.Exists(SavedFile));
        // A single entry means that no temporary file was left and nothing was moved aside.
        Assert.Single(Directory.GetFileSystemEntries(root.Path));
    }
}
