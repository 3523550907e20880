using System.Globalization;
using Peregrine.Engine.Core;

namespace Peregrine.Desktop.Autoplay;

/// <summary>
/// What a run that plays itself fails on besides an exception (which ends it with a crash report):
/// a report in the log, and a stuck game, one whose time stands still with no panel up, so that
/// nothing a player could press would move it, for more than a minute of real game frames.
/// The game's ordinary trace lines pass and stay out of the output.
/// </summary>
internal sealed class RunWatch
{
    public const double StuckSeconds = 60;

    private readonly World world;
    private readonly int reportsBefore;
    private double frozenSince = -1;

    public RunWatch(World world)
    {
        this.world = world;
        world.Log.SendsTracesToSink = false;
        reportsBefore = world.Log.ReportCount;
    }

    /// <summary>Reports written to the log since the run began; each has been printed as it came.</summary>
    public int Reports => world.Log.ReportCount - reportsBefore;

    /// <summary>How the game got stuck, once it has; null while it never has.</summary>
    public string? Stuck { get; private set; }

    public bool IsClean => Reports == 0 && Stuck is null;

    /// <summary>Call after every frame.</summary>
    public void AfterFrame()
    {
        var time = world.Time;
        if (time.TimeScale > 0f || world.Ui.IsPanelShown)
        {
            frozenSince = -1;
            return;
        }
        if (frozenSince < 0)
        {
            frozenSince = time.UnscaledTime;
        }
        else if (Stuck is null && time.UnscaledTime - frozenSince > StuckSeconds)
        {
            Stuck = string.Create(CultureInfo.InvariantCulture,
                $"time has stood still with no panel up since {frozenSince:0.0} s of play, in scene {world.ActiveScene.BuildIndex} ({world.ActiveScene.Name}), frame {time.FrameCount}");
        }
    }
}
