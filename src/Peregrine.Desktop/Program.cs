/*
 * Starts the desktop game from its command line and returns an exit code. Main passes a row of
 * gates in order (arguments, help, content check, mission file, display, data folder) and returns
 * at the first that ends the run, so a session is created only after the last has let it through.
 * RunFrames then hands that session, the options and the stop signal to the benchmark, the
 * headless host or the window.
 */
using Peregrine.Content.Missions;
using Peregrine.Desktop.Autoplay;
using Peregrine.Desktop.CommandLine;
using Peregrine.Desktop.Hosting;
using Peregrine.Engine.Core;

namespace Peregrine.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var startup = StartupTimeline.OfThisProcess();
        startup.Mark("runtime");
        var sceneNames = GameSession.SceneNames;
        var parsed = CommandLineParser.Parse(args, sceneNames);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine();
            Console.Error.Write(CommandLineParser.Usage(sceneNames));
            return ExitCodes.UsageError;
        }
        if (options.ShowHelp)
        {
            Console.Write(CommandLineParser.Usage(sceneNames));
            return ExitCodes.Success;
        }
        if (options.CheckContent is { } content)
        {
            return ContentCheck.Run(content, Console.Out);
        }
        // Stays null when no mission file is named, and reaches GameSession.Create that way.
        MissionLoadResult? played = null;
        if (options.MissionFile is { } file)
        {
            played = new MissionValidator().ValidateFile(file);
            if (!played.IsValid)
            {
                Console.Error.WriteLine(played.Report());
                return ExitCodes.Failed;
            }
        }
        // A headless run skips this check, so a display problem cannot stop it.
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitCodes.Failed;
        }
        using var stop = new StopSignal();
        // Disposed before the stop signal, in reverse order of declaration, once GameRun.Execute
        // has returned or thrown.
        using var progress = SavedProgress.Open(options.DataDirectory, new DebugLog { Sink = Console.Error.WriteLine }, out string refusal);
        if (progress is null)
        {
            Console.Error.WriteLine(refusal);
            return ExitCodes.DataFolderInUse;
        }
        var session = GameSession.Create(options, progress, played, startup);
        startup.Mark("session");
        return GameRun.Execute(session, () => RunFrames(session, options, stop), Console.Error);
    }

    private static int RunFrames(GameSession session, Options options, StopSignal stop)
    {
        // Tested first, so a benchmark wins when the headless option is set too.
        if (options.Benchmark)
        {
            return BenchmarkRun.Run(session, options, stop);
        }
        var autoplay = AutoplayRuns.Create(session, options);
        if (options.Headless)
        {
            return HeadlessHost.Run(session, options, stop, autoplay);
        }
        using var host = new WindowHost(session, options, measuring: false);
        return host.Run(options, stop, autoplay);
    }
}
