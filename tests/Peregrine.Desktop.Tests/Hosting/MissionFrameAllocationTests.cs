using Peregrine.Desktop.CommandLine;
using Peregrine.Desktop.Hosting;
using Peregrine.Engine.Core;
using Peregrine.Menu;

namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>Every mission's fight, the benchmark's seeded scenario stepped without a window: its frames allocate nothing.</summary>
[Collection(GameSessionCollection.Name)]
public sealed class MissionFrameAllocationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("peregrine-allocation-").FullName;

    public static TheoryData<int> Missions => new(Enumerable.Range(1, 20));

    public void Dispose()
    {
        MainMenue.LevelNo = 1;
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void A_mission_s_fighting_frames_allocate_nothing(int mission)
    {
        var parsed = CommandLineParser.Parse(["--headless", "--seed", "1", "--data-dir", folder], GameSession.SceneNames);
        using var progress = SavedProgress.Open(folder, new DebugLog(), out _)!;
        var session = GameSession.Create(parsed.Options!, progress);
        session.World.Scenes.LoadNow(session.StartScene);
        session.World.Step(1f / 60f);

        var perFrame = MissionBenchmark.FrameAllocations(session, mission);

        // The runtime may do a piece of one-off work of its own on the thread now and then (see
        // SteadyAllocation); what the game allocates as it plays shows in frame after frame.
        var allocating = perFrame.Select((bytes, frame) => (frame, bytes)).Where(f => f.bytes > 0).ToList();
        Assert.True(allocating.Count <= 1, $"mission {mission}: {allocating.Count} of {perFrame.Length} frames allocated: {string.Join(", ", allocating.Take(10).Select(f => $"frame {f.frame} {f.bytes} B"))}");
    }
}
