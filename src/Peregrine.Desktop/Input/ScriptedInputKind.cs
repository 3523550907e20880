/*
 * Picks the control call ScriptedInput.ApplyTo makes; Drag matches no case there.
 */
namespace Peregrine.Desktop.Input;

internal enum ScriptedInputKind
{
    Button,
    Key,
    Axis,
    Pointer,
    Drag,
    Look,
    Scroll,
    Back,
}
