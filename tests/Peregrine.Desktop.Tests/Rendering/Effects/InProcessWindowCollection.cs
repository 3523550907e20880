namespace Peregrine.Desktop.Tests.Rendering.Effects;

/// <summary>Tests that open a window inside the test process: one such window at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindowCollection
{
    public const string Name = "In-process window";
}
