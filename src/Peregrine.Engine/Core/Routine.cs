using System.Collections;

namespace Peregrine.Engine.Core;

/// <summary>
/// A running routine. Its body yields <c>null</c> to wait one frame, a <see cref="WaitForSeconds"/>
/// to wait scaled time, another routine or <see cref="IEnumerator"/> to wait for it, or any
/// <see cref="IYieldInstruction"/>.
/// </summary>
public sealed class Routine : IYieldInstruction
{
    private readonly Stack<IEnumerator> bodies = new();
    private object? waitingOn;
    private double resumeAt;
    private long lastStepFrame = -1;

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        bodies.Push(body);
    }

    public Behaviour Host { get; }

    public bool IsDone { get; private set; }

    bool IYieldInstruction.KeepWaiting => !IsDone;

    public void Stop()
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        bodies.Clear();
        waitingOn = null;
        Host.ForgetRoutine(this);
    }

    /// <summary>Advances the routine if its wait is over; true while it still runs.</summary>
    internal bool Step(GameTime time)
    {
        if (IsDone)
        {
            return false;
        }
        if (Host.IsRemoved)
        {
            Stop();
            return false;
        }
        if (lastStepFrame == time.FrameCount || !Host.GameObject.ActiveInHierarchy || !IsWaitOver(time))
        {
            return true;
        }
        lastStepFrame = time.FrameCount;
        while (bodies.Count > 0)
        {
            var body = bodies.Peek();
            bool moved = body.MoveNext();
            if (IsDone)
            {
                // The step stopped its own routine (directly or by removing its host).
                return false;
            }
            if (!moved)
            {
                bodies.Pop();
                continue;
            }
            if (body.Current is IEnumerator nested)
            {
                bodies.Push(nested);
                continue;
            }
            Wait(body.Current, time);
            return !IsDone;
        }
        Stop();
        return false;
    }

    private void Wait(object? instruction, GameTime time)
    {
        waitingOn = instruction;
        if (instruction is WaitForSeconds wait)
        {
            resumeAt = time.Time + wait.Seconds;
        }
    }

    private bool IsWaitOver(GameTime time) => waitingOn switch
    {
        null => true,
        WaitForSeconds => time.Time >= resumeAt,
        IYieldInstruction instruction => !instruction.KeepWaiting,
        _ => true,
    };
}
