/*
 * Pins down what callers of PreferenceStore can rely on: typed values, defaults, deletion, content
 * comparison and when data reaches the disk. Tests of persistence share one SimulatedDisk between
 * several stores, so a second store opened on it sees just what was saved. The rest use the
 * in-memory store, or count disk calls and allocated bytes to hold the store to its cost.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Engine.Tests.Persistence;

public sealed class PreferenceStoreTests
{
    public static TheoryData<bool> InMemoryOrOnDisk => new() { true, false };

    [Theory]
    [MemberData(nameof(InMemoryOrOnDisk))]
    public void AKeyReadsOnlyAsTheTypeLastWritten(bool inMemory)
    {
        // The same checks run on both kinds of store, so they cannot drift apart in how they treat
        // types.
        var store = inMemory ? PreferenceStore.InMemory() : TestStores.Open(new SimulatedDisk());
        store.SetInt("i", 7);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "text");

        // Reading with another type gives the default: no conversion from 7 to 7f or "7" takes
        // place.
        Assert.Equal((7, -1f, "d"), (store.GetInt("i"), store.GetFloat("i", -1f), store.GetString("i", "d")));
        Assert.Equal((-1, 2.5f, "d"), (store.GetInt("f", -1), store.GetFloat("f"), store.GetString("f", "d")));
        Assert.Equal((-1, -1f, "text"), (store.GetInt("s", -1), store.GetFloat("s", -1f), store.GetString("s")));

        // Writing a key with a new type replaces the old value, so the integer 7 can no longer be
        // read.
        store.SetString("i", "now a string");
        store.SetInt("s", 3);
        Assert.Equal((-1, "now a string"), (store.GetInt("i", -1), store.GetString("i")));
        Assert.Equal((3, "d"), (store.GetInt("s"), store.GetString("s", "d")));
    }

    [Theory]
    [InlineData("same", true)]
    [InlineData("missing key", false)]
    [InlineData("other type", false)]
    [InlineData("negative zero", false)]
    [InlineData("other text", false)]
    public void TwoStoresHaveTheSameContentOnlyWhenEveryKeyMatchesInTypeAndBits(string change, bool same)
    {
        static PreferenceStore Filled()
        {
            var store = PreferenceStore.InMemory();
            store.SetInt("coins", 250);
            store.SetFloat("music", 0f);
            store.SetString("weapon", "Sniper_1");
            return store;
        }
        var mine = Filled();
        var theirs = PreferenceStore.InMemory();
        // Written in another order: order is no part of the content.
        theirs.SetString("weapon", "Sniper_1");
        theirs.SetFloat("music", 0f);
        theirs.SetInt("coins", 250);
        switch (change)
        {
            case "missing key": theirs.DeleteKey("coins"); break;
            // The number is equal but its type is not, which is enough to make the contents
            // differ.
            case "other type": theirs.SetFloat("coins", 250f); break;
            // Comparing 0f and -0f with == gives true, so this case passes only if the bits are
            // compared.
            case "negative zero": theirs.SetFloat("music", -0f); break;
            case "other text": theirs.SetString("weapon", "Sniper_2"); break;
        }

        // Checked both ways, because a comparison that walked just one store's keys could miss a
        // key that the other has in addition.
        Assert.Equal(same, mine.HasSameContent(theirs));
        Assert.Equal(same, theirs.HasSameContent(mine));
    }

    [Fact]
    public void AbsentKeysReadAsTheirDefaults()
    {
        var store = PreferenceStore.InMemory();

        // Without an explicit default the result is 0, 0f or the empty string, never null.
        Assert.Equal((0, 0f, ""), (store.GetInt("x"), store.GetFloat("x"), store.GetString("x")));
        Assert.Equal((1, 4f, "Sniper_1"), (store.GetInt("x", 1), store.GetFloat("x", 4f), store.GetString("x", "Sniper_1")));
        Assert.False(store.HasKey("x"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllForgetValuesOnDiskToo()
    {
        var disk = new SimulatedDisk();
        var store = TestStores.Open(disk);
        store.SetInt("kept", 1);
        store.SetInt("gone", 2);
        store.DeleteKey("gone");
        // Deleting an absent key is allowed and must not disturb the save that follows.
        store.DeleteKey("never there");
        Assert.True(store.Save());

        var reopened = TestStores.Open(disk);
        Assert.True(reopened.HasKey("kept"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(-1, reopened.GetInt("gone", -1));

        reopened.DeleteAll();
        Assert.False(reopened.HasKey("kept"));
        Assert.True(reopened.Save());
        // An emptied store must still be written, or the old value would return on the next open.
        Assert.False(TestStores.Open(disk).HasKey("kept"));
    }

    [Fact]
    public void WritesAreVisibleAtOnceButDurableOnlyAfterSave()
    {
        var disk = new SimulatedDisk();
        var store = TestStores.Open(disk);
        store.SetInt("LevelCompletes", 2);
        Assert.True(store.Save());

        store.SetInt("LevelCompletes", 3);
        store.SetFloat("DelayTime", -1.5f);
        Assert.Equal(3, store.GetInt("LevelCompletes"));
        Assert.Equal(-1.5f, store.GetFloat("DelayTime"));
        // A second store on the same disk stands in for a restart: it sees 2, the last saved
        // value, and not the pending 3.
        var beforeSave = TestStores.Open(disk);
        Assert.Equal(2, beforeSave.GetInt("LevelCompletes"));
        Assert.False(beforeSave.HasKey("DelayTime"));

        Assert.True(store.Save());
        var afterSave = TestStores.Open(disk);
        Assert.Equal(3, afterSave.GetInt("LevelCompletes"));
        Assert.Equal(-1.5f, afterSave.GetFloat("DelayTime"));
    }

    [Fact]
    public void TypesSurviveASaveAndReopen()
    {
        var disk = new SimulatedDisk();
        var store = TestStores.Open(disk);
        store.SetInt("Sniper_1", 1);
        store.SetFloat("MusicValue", 0.25f);
        store.SetString("CurrentWeapon", "Sniper_2");
        Assert.True(store.Save());

        var reopened = TestStores.Open(disk);
        // Each value is also read as a wrong type, which shows that the type itself was stored
        // along with the value.
        Assert.Equal((1, -1f), (reopened.GetInt("Sniper_1"), reopened.GetFloat("Sniper_1", -1f)));
        Assert.Equal((0.25f, -1), (reopened.GetFloat("MusicValue"), reopened.GetInt("MusicValue", -1)));
        Assert.Equal(("Sniper_2", -1), (reopened.GetString("CurrentWeapon"), reopened.GetInt("CurrentWeapon", -1)));
    }

    [Fact]
    public void ASaveWithNothingChangedTouchesNoFile()
    {
        var disk = new SimulatedDisk();
        var store = TestStores.Open(disk);
        store.SetInt("PlayerCoins", 10);
        Assert.True(store.Save());
        // Taken after the first save, so any further counted call on the disk shows up as a
        // difference.
        int calls = disk.Operations;

        Assert.True(store.Save());
        // Deleting a key that is not there must not mark the store as changed.
        store.DeleteKey("absent");
        Assert.True(store.Save());

        Assert.Equal(calls, disk.Operations);
    }

    [Fact]
    public void PerFrameWritesAllocateNothing()
    {
        var store = TestStores.Open(new SimulatedDisk());
        // Both keys exist before measuring starts, so the cost of adding them is left out and the
        // loop only overwrites.
        store.SetFloat("DelayTime", 0f);
        store.SetInt("Frag Grenade_1", 0);
        // This counter covers the current thread alone, so tests running in parallel do not affect
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();

        for (int frame = 0; frame < 1000; frame++)
        {
            // Each pass changes both values, the integer going from 0 down to -1000, so the writes
            // cannot be skipped as unchanged.
            store.SetFloat("DelayTime", store.GetFloat("DelayTime") - 0.016f);
            store.SetInt("Frag Grenade_1", store.GetInt("Frag Grenade_1", 1) - 1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ANullStringIsRefused()
    {
        var store = PreferenceStore.InMemory();

        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
        // The refused call must leave no trace, not even a key without a value.
        Assert.False(store.HasKey("k"));
    }

    [Fact]
    public void TheInMemoryStoreSavesWithoutADisk()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("k", 1);

        // With no file behind it there is nothing to fail, so saving reports success even with
        // changes pending.
        Assert.True(store.Save());
    }

    [Fact]
    public void OpeningAnEmptyFolderGivesAnEmptyStoreAndNoLogLine()
    {
        var log = new DebugLog();
        var store = TestStores.Open(new SimulatedDisk(), log);

        Assert.False(store.HasKey("LevelCompletes"));
        // A missing file is the normal first start, so it must not be logged as a problem.
        Assert.Equal(0, log.Count);
    }
}
