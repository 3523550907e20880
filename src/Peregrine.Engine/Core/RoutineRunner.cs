namespace Peregrine.Engine.Core;

/// <summary>All running routines of the world, resumed in the frame's routine phase.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = new();

    public int Count => running.Count;

    public void Add(Routine routine) => running.Add(routine);

    public void RunDue(GameTime time)
    {
        int kept = 0;
        // Index loop: routines started during this phase are appended and have stepped already.
        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.Step(time))
            {
                running[kept++] = routine;
            }
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    public void Clear()
    {
        foreach (var routine in running)
        {
            routine.Stop();
        }
        running.Clear();
    }
}
