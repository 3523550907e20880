/*
 * Feeds made-up series of LeakSample, one sample per loop, to LeakSample.Growth and compares its
 * verdict with the expected sentence, or with null where nothing grew.
 */
using Peregrine.Desktop.Autoplay;

namespace Peregrine.Desktop.Tests.Autoplay;

public sealed class LeakSampleTests
{
    private const long Megabyte = 1L << 20;

    /// <summary>
    /// The defaults are the steady state, so a case names only the count it changes.
    /// </summary>
    private static LeakSample Sample(long workingSetMb, long managedMb, int objects = 900, int timedCalls = 2, int routines = 0) =>
        new(workingSetMb * Megabyte, managedMb * Megabyte, objects, timedCalls, routines);

    /// <summary>
    /// Counts are strict, and one object more is growth. Memory has slack: managed memory at 56,
    /// 57, 58 MB passes but 56, 62, 68, 74 is reported, and a working set that goes from 200 to 230
    /// and back to 205 passes while 200 to 300 does not.
    /// </summary>
    private static readonly Dictionary<string, (LeakSample[] Samples, string? Growth)> Runs = new()
    {
        ["one loop"] = ([Sample(200, 56)], null),
        ["memory wandering"] = ([Sample(200, 56), Sample(230, 60), Sample(205, 57)], null),
        ["climbing within the collector's slack"] = ([Sample(200, 56), Sample(201, 57), Sample(202, 58)], null),
        ["managed memory climbing"] = ([Sample(200, 56), Sample(210, 62), Sample(220, 68), Sample(230, 74)], "managed memory climbed in every loop, from 56 MB to 74 MB"),
        ["working set grown"] = ([Sample(200, 56), Sample(280, 57), Sample(300, 56)], "the working set grew from 200 MB to 300 MB"),
        ["an object more"] = ([Sample(200, 56), Sample(200, 56, objects: 901)], "the world held 900 objects, 2 timed calls and 0 routines at first and 901, 2 and 0 at last"),
        ["a timed call more"] = ([Sample(200, 56), Sample(200, 56, timedCalls: 3)], "the world held 900 objects, 2 timed calls and 0 routines at first and 900, 3 and 0 at last"),
        ["a routine more"] = ([Sample(200, 56), Sample(200, 56, routines: 1)], "the world held 900 objects, 2 timed calls and 0 routines at first and 900, 2 and 1 at last"),
    };

    public static TheoryData<string> RunNames => new(Runs.Keys);

    [Theory]
    [MemberData(nameof(RunNames))]
    public void Counts_must_come_back_and_memory_must_not_keep_climbing_from_loop_to_loop(string run)
    {
        var (samples, growth) = Runs[run];

        Assert.Equal(growth, LeakSample.Growth(samples));
    }
}
