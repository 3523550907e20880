/*
 * Cuts the simulated disk's power at each call of a save and checks that what survives loads as
 * the old or the new state. CallsInASave first measures an uninterrupted save, then the test
 * repeats it on a fresh disk for each cut point and opens a new store on the surviving disk. The
 * theory covers each kind of damage, with unsynced names both kept and lost.
 */
using Peregrine.Engine.Core;
using Peregrine.StoreKillTarget;

namespace Peregrine.Engine.Tests.Persistence;

public sealed class PowerLossTests
{
    public static TheoryData<Damage, bool> Cuts()
    {
        var cases = new TheoryData<Damage, bool>();
        foreach (var damage in Enum.GetValues<Damage>())
        {
            cases.Add(damage, true);
            cases.Add(damage, false);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void APowerCutAtAnyCallOfASaveLeavesTheOldOrTheNewState(Damage damage, bool keepUnsyncedNames)
    {
        // From 0 the save writes the first file; from 1 it replaces an existing one.
        foreach (int oldState in new[] { 0, 1 })
        {
            int callsInASave = CallsInASave(oldState);
            // A cut of 0 fails the first call. A cut equal to the count lets the whole save
            // finish, so the power is lost just after it.
            for (int cut = 0; cut <= callsInASave; cut++)
            {
                var (disk, store) = StoreHolding(oldState);
                KillTargetState.Write(store, oldState + 1);
                disk.CutPowerAfter(cut);
                bool confirmed = store.Save();

                var log = new DebugLog();
                // Seeding with the cut point makes the random damage repeatable for a failing
                // case.
                var survivor = TestStores.Open(disk.AfterPowerLoss(damage, keepUnsyncedNames, new Random(cut)), log);
                int? state = KillTargetState.Read(survivor, out string problem);

                string where = $"cut after {cut} of {callsInASave} calls, from state {oldState}";
                Assert.True(state is not null, $"{where}: {problem}");
                Assert.True(log.Count == 0, $"{where}: {string.Join(" | ", log.Recent)}");
                // A confirmed save must have survived as the new state; without confirmation this
                // compares the state with itself, and the next line sets the limits.
                Assert.Equal(confirmed ? oldState + 1 : state, state);
                Assert.True(state == oldState || state == oldState + 1, $"{where}: state {state}");
                Assert.Equal(cut == callsInASave, confirmed);
            }
        }
    }

    private static int CallsInASave(int oldState)
    {
        var (disk, store) = StoreHolding(oldState);
        KillTargetState.Write(store, oldState + 1);
        // Opening and earlier saves count as operations too, so the difference is what belongs to
        // this save.
        int before = disk.Operations;
        Assert.True(store.Save());
        return disk.Operations - before;
    }

    private static (SimulatedDisk Disk, Peregrine.Engine.Persistence.PreferenceStore Store) StoreHolding(int state)
    {
        var disk = new SimulatedDisk();
        var store = TestStores.Open(disk);
        if (state > 0)
        {
            KillTargetState.Write(store, state);
            Assert.True(store.Save());
        }
        return (disk, store);
    }
}
