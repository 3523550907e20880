using Peregrine.Desktop.CommandLine;
using Peregrine.Desktop.Hosting;

namespace Peregrine.Desktop;

internal static class Program
{
    public const int UsageError = 2;

    private static int Main(string[] args)
    {
        var sceneNames = GameSession.SceneNames;
        var parsed = CommandLineParser.Parse(args, sceneNames);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine();
            Console.Error.Write(CommandLineParser.Usage(sceneNames));
            return UsageError;
        }
        if (options.ShowHelp)
        {
            Console.Write(CommandLineParser.Usage(sceneNames));
            return 0;
        }
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        using var stop = new StopSignal();
        var session = GameSession.Create(options);
        if (options.Headless)
        {
            return HeadlessHost.Run(session, options, stop);
        }
        if (options.Benchmark)
        {
            return BenchmarkRun.Run(session, options);
        }
        using var host = new WindowHost(session, options, measuring: false);
        return host.Run(options, stop);
    }
}
