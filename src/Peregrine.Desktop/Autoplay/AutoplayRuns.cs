using Peregrine.Desktop.CommandLine;
using Peregrine.Desktop.Hosting;

namespace Peregrine.Desktop.Autoplay;

/// <summary>The run the command line asks for that drives the game itself, if any.</summary>
internal static class AutoplayRuns
{
    public static IAutoplay? Create(GameSession session, Options options) =>
        options.MonkeyFrames is { } frames ? new MonkeyRun(session, frames) : null;
}
