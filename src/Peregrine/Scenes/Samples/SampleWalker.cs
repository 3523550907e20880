/*
 * Moves its object towards one point at a time and wraps to the first after the last.
 */
using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Scenes.Samples;

/// <summary>Walks its object round a closed loop of points at a steady speed, facing where it goes.</summary>
public sealed class SampleWalker : Behaviour
{
    public Vector3[] Points = [];
    public float Speed = 1.4f;
    [RuntimeState] private int target;

    protected override void Update()
    {
        // Stands still without at least two points, which also keeps the index and the modulo
        // below valid.
        if (Points.Length < 2)
        {
            return;
        }
        var position = Transform.Position;
        var goal = Points[target];
        var offset = goal - position;
        // Only the ground distance counts, so the object keeps its own height whatever the points
        // say.
        offset.Y = 0f;
        float step = Speed * World.Time.DeltaTime;
        float distance = offset.Length();
        // Landing exactly on the point prevents overshoot, and it catches a distance of zero
        // before the division below.
        if (distance <= step)
        {
            Transform.Position = new Vector3(goal.X, position.Y, goal.Z);
            target = (target + 1) % Points.Length;
            return;
        }
        var direction = offset / distance;
        Transform.Position = position + direction * step;
        Transform.Rotation = EulerAngles.LookRotation(direction, Vector3.UnitY);
    }
}
