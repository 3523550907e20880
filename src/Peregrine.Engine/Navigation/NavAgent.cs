using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Navigation;

/// <summary>
/// Walks its object to a destination in a straight line over the horizontal plane and turns it,
/// upright, to face where it goes. Heights come from <see cref="GroundProbe"/> when one is set;
/// otherwise the object keeps its height. Moves in scaled time, so it stands still at time scale 0,
/// and stands still while stopped or disabled; a disabled agent keeps its destination.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private const float DegreesToRadians = MathF.PI / 180f;

    [RuntimeState] private float currentSpeed;
    [RuntimeState] private bool isStopped;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Fastest turn in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>How fast the agent gains speed, in units per second squared. It halts at once.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent halts this far (horizontally) from its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Set once by the game; every agent may share one probe.</summary>
    public IGroundProbe? GroundProbe { get; set; }

    /// <summary>While true the agent keeps its path but does not move.</summary>
    public bool IsStopped
    {
        get => isStopped;
        set
        {
            isStopped = value;
            if (value)
            {
                Halt();
            }
        }
    }

    [field: RuntimeState]
    public Vector3 Destination { get; private set; }

    /// <summary>True from <see cref="SetDestination"/> until the agent arrives or the path is reset.</summary>
    [field: RuntimeState]
    public bool HasPath { get; private set; }

    /// <summary>Horizontal distance to the destination while there is a path; 0 otherwise.</summary>
    public float RemainingDistance => HasPath ? HorizontalDistance(Transform.Position, Destination) : 0f;

    /// <summary>The agent's own movement in the last frame, in units per second.</summary>
    [field: RuntimeState]
    public Vector3 Velocity { get; private set; }

    /// <summary>Heads for <paramref name="destination"/>; a point that is not finite is refused (false) and the current path kept.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!float.IsFinite(destination.X) || !float.IsFinite(destination.Y) || !float.IsFinite(destination.Z))
        {
            return false;
        }
        Destination = destination;
        HasPath = true;
        return true;
    }

    public void ResetPath()
    {
        HasPath = false;
        Halt();
    }

    /// <summary>Places the object at <paramref name="position"/> (on the ground, when there is a probe) and drops its path.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = OnGround(position);
        ResetPath();
    }

    protected internal override void OnDisable() => Halt();

    protected internal override void Update()
    {
        float delta = World.Time.DeltaTime;
        if (delta <= 0f)
        {
            return;
        }
        if (!HasPath || isStopped)
        {
            Halt();
            return;
        }
        var position = Transform.Position;
        var toDestination = new Vector3(Destination.X - position.X, 0f, Destination.Z - position.Z);
        float distance = toDestination.Length();
        float toGo = distance - StoppingDistance;
        if (toGo <= 0f)
        {
            HasPath = false;
            Halt();
            return;
        }
        float topSpeed = float.IsFinite(Speed) ? MathF.Max(Speed, 0f) : 0f;
        currentSpeed = MoveTowards(currentSpeed, topSpeed, Acceleration * delta);
        float step = MathF.Min(currentSpeed * delta, toGo);
        var direction = toDestination / distance;
        Transform.Position = OnGround(position + direction * step);
        Velocity = direction * (step / delta);
        if (step >= toGo)
        {
            // Arrived; the speed is kept for a moment so a follow-on destination set this frame continues smoothly.
            HasPath = false;
        }
        if (step > 0f)
        {
            TurnTowards(direction, AngularSpeed * delta);
        }
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b) => new Vector2(b.X - a.X, b.Z - a.Z).Length();

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    private Vector3 OnGround(Vector3 position)
    {
        if (GroundProbe?.GroundHeightAt(position) is float height)
        {
            position.Y = height;
        }
        return position;
    }

    private void Halt()
    {
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    private void TurnTowards(Vector3 direction, float maxDegrees)
    {
        var forward = Transform.Forward;
        float currentYaw = MathF.Atan2(forward.X, forward.Z);
        float targetYaw = MathF.Atan2(direction.X, direction.Z);
        float difference = MathF.IEEERemainder(targetYaw - currentYaw, 2f * MathF.PI);
        float maxTurn = maxDegrees * DegreesToRadians;
        float yaw = MathF.Abs(difference) <= maxTurn ? targetYaw : currentYaw + MathF.Sign(difference) * maxTurn;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }
}
