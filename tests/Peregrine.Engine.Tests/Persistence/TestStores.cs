/*
 * Opens preference stores in one fixed folder with a fixed clock, so that tests can know file
 * names in advance.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Engine.Tests.Persistence;

internal static class TestStores
{
    public const string Folder = "/data";

    /// <summary>
    /// The stamp in DamagedPath is written out by hand, so the two must change together.
    /// </summary>
    public static readonly DateTimeOffset Now = new(2031, 2, 3, 4, 5, 6, TimeSpan.Zero);

    public static string FilePath => Path.Combine(Folder, StoreFile.FileName);

    /// <summary>Where a damaged file goes when the clock reads <see cref="Now"/>.</summary>
    public static string DamagedPath => FilePath + StoreFile.DamagedSuffix + "20310203T040506Z";

    public static PreferenceStore Open(SimulatedDisk disk, DebugLog? log = null) =>
        PreferenceStore.Open(Folder, log ?? new DebugLog(), disk, new FixedClock(Now));
}
