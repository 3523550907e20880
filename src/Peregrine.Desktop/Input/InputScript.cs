using Peregrine.Engine.Input;

namespace Peregrine.Desktop.Input;

/// <summary>
/// Input given ahead of time, frame by frame, for tests, screenshots and demonstrations. It feeds
/// the touch-control layer beside the real devices; while it has pointer steps, the real mouse
/// leaves the pointer to it.
/// </summary>
internal sealed class InputScript
{
    private readonly ScriptedInput[] steps;
    private readonly List<ScriptedInput> drags = new();
    private int next;

    public InputScript(IEnumerable<ScriptedInput> steps)
    {
        // A stable sort: steps of one frame keep the order they were written in.
        this.steps = steps.OrderBy(s => s.Frame).ToArray();
        foreach (var step in this.steps)
        {
            DrivesPointer |= step.Kind is ScriptedInputKind.Pointer or ScriptedInputKind.Drag;
        }
    }

    public bool DrivesPointer { get; }

    public IReadOnlyList<ScriptedInput> Steps => steps;

    public static InputScript Combine(InputScript? first, InputScript second) =>
        first is null ? second : new InputScript(first.steps.Concat(second.steps));

    /// <summary>Feeds every step due by <paramref name="frame"/>; call once per frame, before the world steps.</summary>
    public void Apply(int frame, TouchControls input)
    {
        while (next < steps.Length && steps[next].Frame <= frame)
        {
            var step = steps[next++];
            if (step.Kind == ScriptedInputKind.Drag)
            {
                drags.Add(step);
            }
            else
            {
                step.ApplyTo(input);
            }
        }
        for (int i = 0; i < drags.Count; i++)
        {
            if (!drags[i].DragPointer(frame, input))
            {
                drags.RemoveAt(i--);
            }
        }
    }
}
