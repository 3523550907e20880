using Peregrine.Engine.Core;
using Peregrine.Menu;

namespace Peregrine.Benchmarks;

/// <summary>
/// The player script in a running mission: the campaign's mission 2 with its task panel
/// left and its briefing typed and cleared, the view sweeping across the street so the use and
/// crosshair rays change targets. A frame with the script and one without it give its cost.
/// </summary>
internal sealed class MissionPlayerBenchmark : IBenchmark
{
    private const float Frame = PlayedMission.Frame;

    public string Name => "Mission: the player script";

    public void Run(Report report)
    {
        var (world, player) = PlayedMission.Start(2);
        var look = player.MouseLookComponent!;
        int frame = 0;
        void Step()
        {
            look.Yaw = EulerAngles.Wrap(25f * MathF.Sin(frame++ * 0.05f));
            world.Step(Frame);
        }

        var with = Report.Time(Step, samples: 3000, warmup: 300);
        report.Timings("mission frame with the player script", with, "< 0.5 ms");
        report.Figure("mission frame allocation with the player script", Report.AllocatedPerRun(Step, repetitions: 1200, warmup: 120), "B/frame", "0");
        player.Enabled = false;
        var without = Report.Time(Step, samples: 3000, warmup: 300);
        report.Timings("mission frame without it", without, "for comparison");
        double cost = Report.Percentile(with, 50) - Report.Percentile(without, 50);
        report.Figure("the player script's cost per frame (median difference)", cost * 1000.0, "µs", "< 50 µs");
        MainMenue.LevelNo = 1;
    }
}
