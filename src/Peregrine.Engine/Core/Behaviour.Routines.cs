using System.Collections;

namespace Peregrine.Engine.Core;

public abstract partial class Behaviour
{
    [RuntimeState] private List<Routine>? routines;

    /// <summary>
    /// Starts a resumable routine hosted by this behaviour. Its first step runs now; later steps
    /// run in the frame's routine phase. It ends with the behaviour's object.
    /// </summary>
    public Routine StartCoroutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (IsRemoved)
        {
            routine.Stop();
            return routine;
        }
        (routines ??= new List<Routine>()).Add(routine);
        World.Routines.Add(routine);
        routine.Step(World.Time);
        return routine;
    }

    public void StopCoroutine(Routine routine) => routine.Stop();

    public void StopAllCoroutines()
    {
        var running = routines;
        if (running is null)
        {
            return;
        }
        // Detach first: each stop calls back to forget itself.
        routines = null;
        foreach (var routine in running)
        {
            routine.Stop();
        }
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);
}
