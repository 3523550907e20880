using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;

namespace Peregrine.Engine.Tests.Navigation;

/// <summary>A walker on a path of points one to a few units apart, quick enough to round it in seconds.</summary>
internal sealed class MoverFixture<TMover> where TMover : WaypointMover, new()
{
    public const float Frame = 1f / 60f;

    public MoverFixture(params Vector3[] points)
    {
        World = new World(seed: 7);
        Walker = World.CreateObject("walker");
        Path = NewPath("path", points);
        World.Batch(() =>
        {
            Agent = Walker.AddComponent<NavAgent>();
            Agent.Acceleration = 1000f;
            Agent.AngularSpeed = 10000f;
            Mover = Walker.AddComponent<TMover>();
            Mover.Speed = 10f;
            Mover.SetPath(Path);
            Mover.StartOnEnable = true;
        });
        Mover.PathEnded += _ => PathEnds++;
    }

    public World World { get; }

    public SceneObject Walker { get; }

    public WaypointPath Path { get; }

    public NavAgent Agent { get; private set; } = null!;

    public TMover Mover { get; private set; } = null!;

    public int PathEnds { get; private set; }

    public Vector3 Position => Walker.Transform.Position;

    /// <summary>A path whose points are child objects, as a scene lays one out.</summary>
    public WaypointPath NewPath(string name, params Vector3[] points)
    {
        var root = World.CreateObject(name);
        foreach (var point in points)
        {
            var child = root.CreateChild("point");
            child.Transform.Position = point;
        }
        return root.AddComponent<WaypointPath>();
    }

    /// <summary>Steps until <paramref name="count"/> points are reached, or the mover stops; returns the points reached, in order.</summary>
    public List<int> RecordReachedPoints(int count, float maxSeconds = 60f)
    {
        var reached = new List<int>();
        int target = Mover.TargetIndex;
        for (int frame = 0; frame < maxSeconds / Frame && reached.Count < count; frame++)
        {
            World.Step(Frame);
            if (Mover.TargetIndex != target)
            {
                reached.Add(target);
                target = Mover.TargetIndex;
            }
            else if (!Mover.IsMoving)
            {
                reached.Add(target);
                break;
            }
        }
        return reached;
    }
}
