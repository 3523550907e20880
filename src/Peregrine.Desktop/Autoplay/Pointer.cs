using System.Numerics;
using Peregrine.Engine.Input;

namespace Peregrine.Desktop.Autoplay;

/// <summary>
/// The autoplay's finger on the screen, fed to the touch-control layer as the mouse would be: a
/// tap goes down on one frame and up on the next at the same spot; a drag goes down, moves a step
/// each frame and comes up at its end.
/// </summary>
internal sealed class Pointer
{
    private Vector2 from;
    private Vector2 to;
    private int steps;
    private int step = -1;

    /// <summary>A tap or drag is under way; a new one waits for it.</summary>
    public bool IsBusy => step >= 0;

    public void Tap(Vector2 at) => Drag(at, at, 0);

    public void Drag(Vector2 start, Vector2 end, int frames)
    {
        from = start;
        to = end;
        steps = Math.Max(frames, 0);
        step = 0;
    }

    /// <summary>Call once per frame before the world steps.</summary>
    public void Feed(TouchControls input)
    {
        if (step < 0)
        {
            return;
        }
        if (step > steps)
        {
            input.SetPointer(to, false);
            step = -1;
            return;
        }
        input.SetPointer(steps == 0 ? from : Vector2.Lerp(from, to, step / (float)steps), true);
        step++;
    }
}
