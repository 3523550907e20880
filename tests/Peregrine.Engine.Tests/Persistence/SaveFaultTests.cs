/*
 * Injects faults into a SimulatedDisk and checks that the store keeps the file, keeps the values
 * in memory and logs one line however often saving fails. Tests usually save a good state, arm a
 * fault, try to save and then look at the disk through a newly opened store. Some failures pass,
 * and a later save succeeds; a file that could not be read or moved aside instead blocks saving
 * for that store.
 */
using Peregrine.Engine.Core;
using Peregrine.StoreKillTarget;

namespace Peregrine.Engine.Tests.Persistence;

public sealed class SaveFaultTests
{
    public static TheoryData<DiskOperation, DiskError, bool> SaveFaults()
    {
        var cases = new TheoryData<DiskOperation, DiskError, bool>();
        // These are the steps of writing and replacing the file. With three errors, each once or
        // for good, they give 30 cases.
        foreach (var operation in new[] { DiskOperation.CreateFile, DiskOperation.Write, DiskOperation.Sync, DiskOperation.Replace, DiskOperation.SyncDirectory })
        {
            foreach (var error in Enum.GetValues<DiskError>())
            {
                cases.Add(operation, error, false);
                cases.Add(operation, error, true);
            }
        }
        return cases;
    }

    public static TheoryData<DiskError> Errors() => new(Enum.GetValues<DiskError>());

    [Theory]
    [MemberData(nameof(SaveFaults))]
    public void AFailedSaveKeepsTheFileAndTheValuesAndLogsOnce(DiskOperation operation, DiskError error, bool forGood)
    {
        var disk = new SimulatedDisk();
        var log = new DebugLog();
        var store = TestStores.Open(disk, log);
        KillTargetState.Write(store, 1);
        Assert.True(store.Save());
        KillTargetState.Write(store, 2);

        // Armed after the first save, so the fault hits the second one and state 1 is already
        // safely on disk.
        disk.Fail(operation, error, forGood);
        Assert.False(store.Save());

        Assert.Equal(2, KillTargetState.Read(store, out _));
        // Once the rename is done the new file is in place; only its folder entry may not be durable yet.
        Assert.Equal(operation == DiskOperation.SyncDirectory ? 2 : 1, StateOnDisk(disk));
        // Delete is not among the faulted operations, so cleaning up the temporary file can
        // succeed even while the fault lasts.
        Assert.DoesNotContain(disk.Files, file => file.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Equal(1, log.Count);
        Assert.Contains("could not save progress", log.Recent.Single());

        // A lasting fault fails the retry too, without a second log line, and must be cleared by
        // hand; a single fault is already used up.
        if (forGood)
        {
            Assert.False(store.Save());
            Assert.Equal(1, log.Count);
            disk.ClearFaults();
        }
        // The failed save must leave the store marked as changed, or this call would return true
        // without writing state 2.
        Assert.True(store.Save());
        Assert.Equal(2, StateOnDisk(disk));
        Assert.Equal(1, log.Count);
    }

    [Fact]
    public void AnUnwritableDataFolderIsReportedOnceAndTheGameRunsOn()
    {
        var disk = new SimulatedDisk();
        // Set before opening, because that is when the store first tries to make its folder.
        disk.Fail(DiskOperation.CreateDirectory, DiskError.PermissionDenied, forGood: true);
        var log = new DebugLog();

        var store = TestStores.Open(disk, log);
        store.SetInt("PlayerCoins", 50);
        Assert.Equal(50, store.GetInt("PlayerCoins"));
        Assert.False(store.Save());
        Assert.False(store.Save());

        Assert.Equal(1, log.Count);
        Assert.Contains("progress cannot be saved", log.Recent.Single());

        disk.ClearFaults();
        // CreateFile refuses a path whose folder was never made, so this save has to create the
        // folder that opening could not.
        Assert.True(store.Save());
        Assert.Equal(50, TestStores.Open(disk).GetInt("PlayerCoins"));
    }

    [Theory]
    [MemberData(nameof(Errors))]
    public void AFileThatCannotBeReadIsNeverOverwritten(DiskError error)
    {
        var disk = new SimulatedDisk();
        var first = TestStores.Open(disk);
        first.SetInt("LevelCompletes", 9);
        Assert.True(first.Save());
        // Get returns the array without copying, but the disk builds a new array on each write, so
        // this one keeps the old bytes.
        byte[] saved = disk.Get(TestStores.FilePath)!;
        // The fault strikes once, so the saves below are refused by the store itself and not by a
        // disk that still fails.
        disk.Fail(DiskOperation.OpenRead, error);
        var log = new DebugLog();

        var store = TestStores.Open(disk, log);
        // The default 1 shows that the saved 9 was not loaded; writing now would replace it with a
        // nearly empty store.
        Assert.Equal(1, store.GetInt("LevelCompletes", 1));
        store.SetInt("LevelCompletes", 2);
        Assert.False(store.Save());
        Assert.False(store.Save());

        Assert.Equal(saved, disk.Get(TestStores.FilePath));
        Assert.Equal(1, log.Count);
        Assert.Contains("cannot read", log.Recent.Single());
        // The fault is spent, so a new store reads the file normally and finds 9 intact.
        Assert.Equal(9, TestStores.Open(disk).GetInt("LevelCompletes"));
    }

    [Fact]
    public void ADamagedFileThatCannotBeMovedAsideIsNeverOverwritten()
    {
        var disk = new SimulatedDisk();
        byte[] damaged = "PRGNPREF and then nonsense"u8.ToArray();
        disk.Put(TestStores.FilePath, damaged);
        // Blocks the step that would set the damaged file aside, leaving it under the name a save
        // would overwrite.
        disk.Fail(DiskOperation.Move, DiskError.PermissionDenied);
        var log = new DebugLog();

        var store = TestStores.Open(disk, log);
        store.SetInt("PlayerCoins", 5);

        Assert.False(store.Save());
        Assert.Equal(damaged, disk.Get(TestStores.FilePath));
        Assert.Equal(1, log.Count);
        Assert.Contains("could not be moved aside", log.Recent.Single());
    }

    [Fact]
    public void AStoreTooLargeToReadBackIsNotWritten()
    {
        var disk = new SimulatedDisk();
        var log = new DebugLog();
        var store = TestStores.Open(disk, log);
        store.SetInt("PlayerCoins", 5);
        Assert.True(store.Save());

        // The text has half as many characters as the file may have bytes, and that must already
        // be too much.
        store.SetString("huge", new string('x', Peregrine.Engine.Persistence.StoreFile.MaxFileBytes / 2));
        Assert.False(store.Save());
        Assert.Equal(1, log.Count);
        // The refused save leaves the earlier file in place, and it still opens.
        Assert.False(TestStores.Open(disk).HasKey("huge"));

        // Unlike an unreadable file, this refusal ends once the store is small enough again.
        store.DeleteKey("huge");
        store.SetInt("PlayerCoins", 6);
        Assert.True(store.Save());
        Assert.Equal(6, TestStores.Open(disk).GetInt("PlayerCoins"));
    }

    /// <summary>
    /// Opens a separate store on the disk, so the result shows what was written and not what the
    /// tested store holds in memory.
    /// </summary>
    private static int? StateOnDisk(SimulatedDisk disk)
    {
        var log = new DebugLog();
        int? state = KillTargetState.Read(TestStores.Open(disk, log), out string problem);
        // The empty log matters as well: a damaged file could otherwise be set aside and its empty
        // replacement taken for a valid state.
        Assert.True(state is not null && log.Count == 0, problem + string.Join(" | ", log.Recent));
        return state;
    }
}
