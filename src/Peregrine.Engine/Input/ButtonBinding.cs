namespace Peregrine.Engine.Input;

/// <summary>A named button and the device switches that hold it down.</summary>
internal sealed record ButtonBinding(string Name, params InputSource[] Sources);
