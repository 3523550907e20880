using System.Reflection;

namespace Peregrine.Benchmarks;

/// <summary>
/// Runs every benchmark (or those whose name contains an argument) and prints one line per figure.
/// A plain harness: warm-up, then many timed samples; medians and percentiles are what we report.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var benchmarks = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .Where(b => args.Length == 0 || args.Any(a => b.Name.Contains(a, StringComparison.OrdinalIgnoreCase)))
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        if (benchmarks.Count == 0)
        {
            Console.Error.WriteLine("No benchmark matches: " + string.Join(' ', args));
            return 2;
        }
        var report = new Report(Console.Out);
        foreach (var benchmark in benchmarks)
        {
            Console.WriteLine($"## {benchmark.Name}");
            benchmark.Run(report);
        }
        return 0;
    }
}
