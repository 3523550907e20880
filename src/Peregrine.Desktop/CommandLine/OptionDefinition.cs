namespace Peregrine.Desktop.CommandLine;

/// <summary>
/// One command-line option: its name, its value's placeholder (null for a switch), its help line
/// and how it applies; an optional value, left out, applies as the empty string.
/// </summary>
internal sealed record OptionDefinition(string Name, string? ValueName, string Help, Func<Options, string, Options> Apply, bool ValueIsOptional = false);
