namespace Peregrine.Engine.Input;

/// <summary>
/// A named axis and the device inputs summed into it. A bounded axis (a stick, a trigger) is
/// clamped to −1..1; mouse movement is not.
/// </summary>
internal sealed record AxisBinding(string Name, bool IsBounded, params InputSource[] Sources);
