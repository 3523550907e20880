using System.Numerics;
using Peregrine.Engine.Input;

namespace Peregrine.Desktop.Input;

/// <summary>
/// One step of an input script, fed to the touch-control layer before frame <paramref name="Frame"/>
/// (counted from 0): a named button or key going down or up, a named axis value, the pointer at a
/// place with its button down or up, a drag from <paramref name="Value"/> to <paramref name="To"/>
/// over <paramref name="Frames"/> frames, a look movement, wheel notches, or the back key.
/// </summary>
internal readonly record struct ScriptedInput(
    int Frame, ScriptedInputKind Kind, string Name = "", Key Key = Key.None, Vector2 Value = default, bool IsDown = false, Vector2 To = default, int Frames = 0)
{
    /// <summary>
    /// A drag's pointer on <paramref name="frame"/>: pressed at its start on its first frame, moved
    /// a step towards its end on each of the next <see cref="Frames"/>, released there on the frame
    /// after. Worked out frame by frame, so a long drag costs no memory. False once released.
    /// </summary>
    public bool DragPointer(int frame, TouchControls input)
    {
        int step = frame - Frame;
        if (step > Frames)
        {
            input.SetPointer(To, false);
            return false;
        }
        input.SetPointer(Value + (To - Value) * (step / (float)Frames), true);
        return true;
    }

    public void ApplyTo(TouchControls input)
    {
        switch (Kind)
        {
            case ScriptedInputKind.Button:
                input.SetButton(Name, IsDown);
                break;
            case ScriptedInputKind.Key:
                input.SetKey(Key, IsDown);
                break;
            case ScriptedInputKind.Axis:
                input.SetAxis(Name, Value.X);
                break;
            case ScriptedInputKind.Pointer:
                input.SetPointer(Value, IsDown);
                break;
            case ScriptedInputKind.Look:
                input.AddMouseDelta(Value);
                break;
            case ScriptedInputKind.Scroll:
                input.AddScroll(Value.X);
                break;
            case ScriptedInputKind.Back:
                input.PressBack();
                break;
        }
    }
}
