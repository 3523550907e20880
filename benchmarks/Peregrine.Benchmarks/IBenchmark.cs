namespace Peregrine.Benchmarks;

/// <summary>One benchmark: sets up its scene, measures, and writes its figures to the report.</summary>
internal interface IBenchmark
{
    string Name { get; }

    void Run(Report report);
}
