namespace Peregrine.Tests;

/// <summary>Tests that touch the process-wide session values run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SessionCollection
{
    public const string Name = "Session values";
}
