namespace Peregrine.Desktop.Input;

/// <summary>One verb of the input script: its name, its arguments as the help shows them, how many it takes, and the steps it stands for.</summary>
internal sealed record ScriptVerb(string Name, string Arguments, int MinArguments, int MaxArguments, string Help, Action<ScriptLine, List<ScriptedInput>> Expand);
