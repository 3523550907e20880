namespace Peregrine.Desktop.Tests.Ui;

/// <summary>The display has one pointer: tests that move it run alone, with no other window to land on.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedPointerCollection
{
    public const string Name = "Shared pointer";
}
