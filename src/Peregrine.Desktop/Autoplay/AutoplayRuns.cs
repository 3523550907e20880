using Peregrine.Desktop.Autoplay.Bot;
using Peregrine.Desktop.CommandLine;
using Peregrine.Desktop.Hosting;
using Peregrine.Menu;
using Peregrine.Player;
using Peregrine.State;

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
            // Started in a mission (--mission N or a mission file), the bot plays that one.
            return new BotRun(session, session.StartScene == SceneNumbers.Mission ? [MainMenue.LevelNo] : Campaign(), Console.Out);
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
