namespace Peregrine.Desktop.Input;

internal enum ScriptedInputKind
{
    Button,
    Key,
    Axis,
    Pointer,
    Look,
    Scroll,
    Back,
}
