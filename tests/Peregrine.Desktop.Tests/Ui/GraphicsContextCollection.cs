namespace Peregrine.Desktop.Tests.Ui;

/// <summary>A process has one raylib window: tests that open one in the test process run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GraphicsContextCollection : ICollectionFixture<HiddenWindow>
{
    public const string Name = "Graphics context";
}
