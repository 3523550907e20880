/*
 * Runs PreferenceStore and NativeFileSync against the real file system, where permissions, sync
 * calls and exact bytes matter. Most tests open a store on a folder below the temporary root,
 * save, and then inspect the files or open a second store to see what was really written. The
 * others start from a folder or file that is unusable and check that the store still works in
 * memory or sets the file aside.
 */
using System.IO.Pipes;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Engine.Tests.Persistence;

/// <summary>The store on the real disk, in a temporary folder.</summary>
public sealed class LocalDiskTests : IDisposable
{
    private readonly TemporaryFolder root = new();

    public void Dispose() => root.Dispose();

    [Fact]
    public void ValuesRoundTripExactlyThroughTheDisk()
    {
        string folder = Path.Combine(root.Path, "data");
        // A NaN whose low bits carry a payload; a conversion through text or arithmetic could lose
        // them.
        float nanWithPayload = BitConverter.Int32BitsToSingle(0x7FC1_2345);
        // Bits 0x123 are 291 times the smallest positive float, a value that flushing subnormals
        // would turn into zero.
        float subnormal = BitConverter.Int32BitsToSingle(0x0000_0123);
        var store = PreferenceStore.Open(folder, new DebugLog());
        store.SetFloat("nan", nanWithPayload);
        store.SetFloat("minus zero", -0f);
        store.SetFloat("subnormal", subnormal);
        // The empty key is valid, and the lone surrogate has no UTF-8 form: a plain UTF-8 encoder
        // would replace it and the text would come back changed.
        store.SetString("", "lone \uD800 surrogate, \U0001F985 and \u00E9");
        store.SetInt("Frag Grenade_1", int.MinValue);
        Assert.True(store.Save());

        var log = new DebugLog();
        var reopened = PreferenceStore.Open(folder, log);

        // Floats are compared as bits because Equals treats all NaNs as equal, and minus zero as
        // equal to zero.
        Assert.Equal(0x7FC1_2345, BitConverter.SingleToInt32Bits(reopened.GetFloat("nan")));
        Assert.Equal(unchecked((int)0x8000_0000), BitConverter.SingleToInt32Bits(reopened.GetFloat("minus zero")));
        Assert.Equal(0x0000_0123, BitConverter.SingleToInt32Bits(reopened.GetFloat("subnormal")));
        Assert.Equal("lone \uD800 surrogate, \U0001F985 and \u00E9", reopened.GetString(""));
        Assert.Equal(int.MinValue, reopened.GetInt("Frag Grenade_1"));
        Assert.Equal(0, log.Count);
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void TheFolderIsOwnerOnlyAndSoIsTheFileEvenOverALeftoverTemporary()
    {
        string folder = Path.Combine(root.Path, "share", "peregrine");
        var store = PreferenceStore.Open(folder, new DebugLog());
        // Written after Open, which has already created the folder; the wide mode would carry over
        // to the saved file if the save reused this one.
        string leftover = Path.Combine(folder, StoreFile.FileName + StoreFile.TemporarySuffix);
        File.WriteAllText(leftover, "from a run that was killed");
        File.SetUnixFileMode(leftover, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        store.SetInt("PlayerCoins", 1);

        Assert.True(store.Save());

        // Owner-only means 0700 for the folder and 0600 for the file.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, StoreFile.FileName)));
    }

    [Fact]
    public void AFolderThatCannotBeCreatedLeavesTheGameRunning()
    {
        // A file stands where a parent folder is needed, so the path below it cannot be created on
        // any platform.
        string blocker = Path.Combine(root.Path, "a file");
        File.WriteAllText(blocker, "");
        var log = new DebugLog();

        var store = PreferenceStore.Open(Path.Combine(blocker, "peregrine"), log);
        store.SetInt("PlayerCoins", 3);

        Assert.Equal(3, store.GetInt("PlayerCoins"));
        Assert.False(store.Save());
        // The second failure must return false again without adding a log line.
        Assert.False(store.Save());
        Assert.Equal(1, log.Count);
        Assert.Contains("progress cannot be saved", log.Recent.Single());
    }

    [Fact]
    public void ADamagedFileIsKeptUnderTheClocksTime()
    {
        string folder = root.Path;
        string file = Path.Combine(folder, StoreFile.FileName);
        // This is not in the store's format, so opening must treat it as damaged.
        File.WriteAllText(file, "{\"LevelCompletes\": 7}");

        var store = PreferenceStore.Open(folder, new DebugLog(), clock: new FixedClock(TestStores.Now));

        // The default comes back, not 7: nothing is taken from the damaged text.
        Assert.Equal(1, store.GetInt("LevelCompletes", 1));
        Assert.False(File.Exists(file));
        // The fixed clock makes the exact name predictable, and the old content must survive
        // unchanged under it.
        Assert.Equal("{\"LevelCompletes\": 7}", File.ReadAllText(file + StoreFile.DamagedSuffix + "20310203T040506Z"));
    }

    [UnixFact]
    public void ASyncTheSystemRefusesIsReported()
    {
        // fsync of a pipe fails with EINVAL: the call's result must not be ignored.
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        // The pipe keeps ownership of the descriptor, so disposing this wrapper does not close it
        // a second time.
        using var handle = new SafeFileHandle(pipe.SafePipeHandle.DangerousGetHandle(), ownsHandle: false);

        var error = Assert.Throws<IOException>(() => NativeFileSync.Sync(handle));
        Assert.Contains("fsync", error.Message);
        // ThrowsAny also accepts subclasses such as DirectoryNotFoundException, while Throws above
        // demands IOException itself.
        Assert.ThrowsAny<IOException>(() => NativeFileSync.SyncDirectory(Path.Combine(root.Path, "missing")));
    }
}
