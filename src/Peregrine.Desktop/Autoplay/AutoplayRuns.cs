using Peregrine.Desktop.Autoplay.Bot;
using Peregrine.Desktop.CommandLine;
using Peregrine.Desktop.Hosting;
using Peregrine.Player;

namespace Peregrine.Desktop.Autoplay;

/// <summary>The run the command line asks for that drives the game itself, if any.</summary>
internal static class AutoplayRuns
{
    public static IAutoplay? Create(GameSession session, Options options)
    {
        if (options.MonkeyFrames is { } frames)
        {
            return new MonkeyRun(session, frames);
        }
        if (options.Bot)
        {
            return new BotRun(session, options.Mission is { } one ? [one] : Campaign(), Console.Out);
        }
        if (options.SoakHours is { } hours)
        {
            return new SoakRun(session, hours, Console.Out);
        }
        return null;
    }

    /// <summary>Every mission, first to last.</summary>
    public static int[] Campaign() => Enumerable.Range(1, FPSPlayer.MissionCount).ToArray();
}
